using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The "progress cannot be saved" pill at the top of the screen, over the screens and cards, under the
/// advertisements; below it, the pill that tells of a damaged save set aside.
/// </summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(SceneObject gameRoot)
    {
        Canvas canvas = UiKit.ScreenCanvas(gameRoot.World, "Notices", 90, gameRoot.Transform);
        SceneObject unsaved = Pill(canvas, "SaveNotice", SaveNotice.TextKey, 0.075f, 820f);

        // 110 px below the first pill's centre plus a 30 px gap, on the 2688 px reference height: 0.075 + 140 / 2688.
        SceneObject setAside = Pill(canvas, "SetAsideNotice", SaveNotice.SetAsideTextKey, 0.127f, 1040f);
        return gameRoot.Add(new SaveNotice { notice = unsaved, setAsideNotice = setAside });
    }

    private static SceneObject Pill(Canvas canvas, string name, string textKey, float top, float width)
    {
        Picture pill = UiKit.Panel(canvas.Transform, name, Palette.Fight, radius: 50f);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, top), Vector2.Zero, new Vector2(width, 110f));
        UiKit.Text(pill.Transform, "Text", textKey, 60f, Palette.White);
        pill.Object.SetActive(false);
        return pill.Object;
    }
}
