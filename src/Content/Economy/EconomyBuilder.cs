using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>The economy's screens inside the HUD: the candy counter (with the reward panel and the unlock forecast) and the game selection menu.</summary>
public static class EconomyBuilder
{
    public static MenuCoin BuildCandyCounter(Transform hud)
    {
        Picture pill = UiKit.Panel(hud, "MenuCoin", Palette.Panel.WithAlpha(0.95f), radius: 70f);
        UiKit.Place(pill.Object, new Vector2(1f, 0f), new Vector2(-250f, 150f), new Vector2(400f, 140f));
        Picture icon = UiKit.Icon(pill.Transform, "CandyIcon", "candy", Palette.Candy);
        UiKit.Place(icon.Object, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f));
        TextLabel count = UiKit.Label(pill.Transform, "Count", "0", 84f, Palette.Ink);
        count.Rect!.Fill(new UiInsets(130f, 0f, 20f, 0f));
        return pill.Object.AddComponent(new MenuCoin { baCandy = count });
    }

    public static MenuSelectGame BuildSelectMenu(Transform hud)
    {
        SceneObject root = UiKit.Group(hud, "MenuSelectGame");
        var menu = root.AddComponent<MenuSelectGame>();
        root.SetActive(false);
        return menu;
    }
}
