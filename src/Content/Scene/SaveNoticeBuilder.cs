using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>The "progress cannot be saved" pill at the top of the screen, over the screens and cards, under the advertisements.</summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(SceneObject gameRoot)
    {
        Canvas canvas = UiKit.ScreenCanvas(gameRoot.World, "Notices", 90, gameRoot.Transform);
        Picture pill = UiKit.Panel(canvas.Transform, "SaveNotice", Palette.Fight, radius: 50f);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, 0.075f), Vector2.Zero, new Vector2(820f, 110f));
        UiKit.Label(pill.Transform, "Text", SaveNotice.Text, 60f, Palette.White);
        pill.Object.SetActive(false);
        return gameRoot.Add(new SaveNotice { notice = pill.Object });
    }
}
