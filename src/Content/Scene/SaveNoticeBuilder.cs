using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The "progress cannot be saved" pill at the top of the screen, over the screens and cards, under the
/// advertisements; lower down, the pill that tells of a damaged save set aside.
/// </summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(SceneObject gameRoot)
    {
        Canvas canvas = UiKit.ScreenCanvas(gameRoot.World, "Notices", 90, gameRoot.Transform);
        SceneObject unsaved = Pill(canvas, "SaveNotice", SaveNotice.TextKey, 0.075f, 820f, 60f);

        // Shown on the home screen only, just under its title card (which ends at 0.305 of the height), clear of the
        // buttons above and below: centred at 0.345, 110 px tall on the 2688 px reference.
        SceneObject setAside = Pill(canvas, "SetAsideNotice", SaveNotice.SetAsideTextKey, 0.345f, 1040f, 60f);
        return gameRoot.Add(new SaveNotice { notice = unsaved, setAsideNotice = setAside });
    }

    private static SceneObject Pill(Canvas canvas, string name, string textKey, float top, float width, float size)
    {
        Picture pill = UiKit.Panel(canvas.Transform, name, Palette.Fight, radius: 50f);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, top), Vector2.Zero, new Vector2(width, 110f));
        // A longer English line shrinks on one line rather than leave the pill: 30 px still reads at the default size.
        TextLabel label = UiKit.Text(pill.Transform, "Text", textKey, size, Palette.White);
        label.Wrap = false;
        label.MinFontSize = 30f;
        pill.Object.SetActive(false);
        return pill.Object;
    }
}
