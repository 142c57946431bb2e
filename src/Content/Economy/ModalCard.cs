using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// A full-screen modal: its own screen canvas above the HUD (so later HUD widgets never cover it), a shade that
/// swallows touches, and a rounded card in the middle of the portrait screen. Starts hidden.
/// </summary>
internal static class ModalCard
{
    /// <summary>Above the screens (10), below the publisher overlays (100).</summary>
    public const int SortOrder = 40;

    public static SceneObject Root(Transform parent, string name)
    {
        SceneObject root = parent.Object.World.CreateObject(name, parent);
        root.Add(new Canvas { Space = CanvasSpace.Screen, SortOrder = SortOrder });
        UiKit.Panel(root.Transform, "Shade", Palette.Shade, radius: 0f, shadow: false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The card, <paramref name="height"/> reference pixels tall, with a title band.</summary>
    public static Transform Card(SceneObject root, string titleKey, float height)
    {
        Picture card = UiKit.Panel(root.Transform, "Card", Palette.Panel, radius: 72f);
        UiKit.Place(card.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040f, height));
        Picture band = UiKit.Panel(card.Transform, "TitleBand", Palette.Candy, radius: 60f, shadow: false);
        UiKit.Place(band.Object, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(900f, 150f));
        UiKit.Text(band.Transform, "Title", titleKey, 92f, Palette.White, outline: 6f);
        return card.Transform;
    }
}
