using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Scene;

/// <summary>The HUD of the Playing state: back button and candy counter.</summary>
public static class HudBuilder
{
    public static MenuGame Build(Transform canvas)
    {
        SceneObject root = UiKit.Group(canvas, "MenuGame");
        Button back = UiKit.Button(root.Transform, "bBack", "", "back", Palette.Back, new Vector2(0f, 0f), new Vector2(130f, 150f), new Vector2(170f, 170f));
        MenuCoin coin = BuildCandyCounter(root.Transform);
        return root.AddComponent(new MenuGame { menuCoin = coin, bBack = back });
    }

    private static MenuCoin BuildCandyCounter(Transform parent)
    {
        Picture pill = UiKit.Panel(parent, "MenuCoin", Palette.Panel.WithAlpha(0.95f), radius: 70f);
        UiKit.Place(pill.Object, new Vector2(1f, 0f), new Vector2(-250f, 150f), new Vector2(400f, 140f));
        Picture icon = UiKit.Icon(pill.Transform, "CandyIcon", "candy", Palette.Candy);
        UiKit.Place(icon.Object, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f));
        TextLabel count = UiKit.Label(pill.Transform, "Count", "0", 84f, Palette.Ink);
        count.Rect!.Fill(new UiInsets(130f, 0f, 20f, 0f));
        return pill.Object.AddComponent(new MenuCoin { baCandy = count });
    }
}
