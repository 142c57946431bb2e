using System.Numerics;
using CartridgeDuel.Content.Economy;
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
        MenuCoin coin = EconomyBuilder.BuildCandyCounter(root.Transform);
        return root.AddComponent(new MenuGame { menuCoin = coin, bBack = back });
    }
}
