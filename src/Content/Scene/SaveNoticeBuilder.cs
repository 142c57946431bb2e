using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The "progress cannot be saved" pill at the top of the screen, over the screens and cards, under the
/// advertisements; above it, the pill that tells of a damaged save set aside.
/// </summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(SceneObject gameRoot)
    {
        Canvas canvas = UiKit.ScreenCanvas(gameRoot.World, "Notices", 90, gameRoot.Transform);
        SceneObject unsaved = Pill(canvas, "SaveNotice", SaveNotice.TextKey, 0.075f, 820f, 60f);

        // Shown on the home screen only: in the sky above its title card, left of the settings button (from x 1017 of
        // the 1248 px reference width), so 780 px wide about the middle (234 to 1014) for 12 characters of 54 px.
        SceneObject setAside = Pill(canvas, "SetAsideNotice", SaveNotice.SetAsideTextKey, 0.03f, 780f, 54f);
        return gameRoot.Add(new SaveNotice { notice = unsaved, setAsideNotice = setAside });
    }

    private static SceneObject Pill(Canvas canvas, string name, string textKey, float top, float width, float size)
    {
        Picture pill = UiKit.Panel(canvas.Transform, name, Palette.Fight, radius: 50f);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, top), Vector2.Zero, new Vector2(width, 110f));
        UiKit.Text(pill.Transform, "Text", textKey, size, Palette.White);
        pill.Object.SetActive(false);
        return pill.Object;
    }
}
