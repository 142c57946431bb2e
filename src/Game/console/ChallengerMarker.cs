using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// The HUD's way to the next duel while roaming: a small marker in the rank's colour towards the nearest challenger
/// that can be fought (one not beaten yet in this town first), over its head while it is in view, else at the side of the view to turn to; none while every
/// challenger rests. Once the town is beaten it points to the bus stop and <see cref="busStopLine"/> says so. The
/// town's challengers are gathered when the map changes; per frame it allocates nothing and searches no scene.
/// </summary>
public sealed class ChallengerMarker : QuarnBehaviour
{
    /// <summary>The marker's rectangle, placed by viewport fraction; its picture takes the target's colour.</summary>
    public UiRect? marker;
    public Picture? face;

    /// <summary>Arrows inside the marker: one shows, saying where the target is (left, right, ahead below it).</summary>
    public SceneObject? arrowLeft;
    public SceneObject? arrowRight;
    public SceneObject? arrowDown;

    /// <summary>The icon shown instead of the fight icon when the marker points to the bus stop.</summary>
    public SceneObject? fightIcon;
    public SceneObject? busIcon;
    public SceneObject? busStopLine;

    /// <summary>The town's progress beside the marker ("已击败 1/3").</summary>
    public TextLabel? progress;

    /// <summary>
    /// Banners and notices the marker never covers: while one shows where the marker would be, the marker moves down
    /// below it (they all sit in the top part of the view).
    /// </summary>
    public List<UiRect> keepClear = new();

    /// <summary>The HUD's cards: while one is open, neither the marker nor its banner shows (they would peek out from behind it).</summary>
    public List<SceneObject> cards = new();

    /// <summary>Reference pixels kept between the marker and a notice.</summary>
    public float clearGap = 24f;

    /// <summary>World units above a target's feet where the marker floats while the target is in view.</summary>
    public float overHead = 3.5f;

    /// <summary>Viewport fractions kept clear at the sides, and the band of heights the marker stays in.</summary>
    public float sideMargin = 0.15f;
    public float lowest = 0.3f;
    public float highest = 0.78f;

    /// <summary>
    /// Reference pixels the marker rises while its target is in view, so that the arrow below it ends at the point
    /// over the head instead of covering the name tag (a fixed world height shrinks on screen with distance; the
    /// marker does not).
    /// </summary>
    public float inViewLift;

    // A nearer challenger takes the marker over only when it is this much nearer (a share of the distance), so two
    // walkers at about the same distance do not make it flick from one side of the view to the other.
    private const float SwitchShare = 0.75f;

    /// <summary>The progress line in the game's texts: "{0}" beaten of "{1}".</summary>
    public const string ProgressKey = "hud.progress";

    private readonly TownCast _town = new();

    // The progress text is made again only when its numbers or the language change.
    private int _shownBeaten = -1;
    private int _shownTotal = -1;
    private int _shownVersion = -1;

    /// <summary>The challenger pointed to, or none (resting town, bus stop, not roaming).</summary>
    public Challenger? Target { get; private set; }

    /// <summary>True while the marker points to the bus stop.</summary>
    public bool PointsToBusStop { get; private set; }

    protected override void OnAfterUpdate()
    {
        _town.Follow(game.map);
        TownExit? exit = _town.Exit;
        Character? avatar = player != null ? player.character : null;
        Camera? view = cam != null ? cam.quarnCamera : null;
        Challenger? held = Target;
        Target = null;
        PointsToBusStop = false;
        bool roaming = avatar != null && view != null && IsRoaming();
        bool beaten = roaming && exit != null && exit.IsOpen;
        Show(busStopLine, beaten);
        if (!roaming || FightOffered())
        {
            Show(marker != null ? marker.Object : null, false);
            return;
        }

        Vector3 goal;
        Color color;
        if (beaten)
        {
            // Over the sign rather than on it, so the sign stays readable under the marker.
            PointsToBusStop = true;
            goal = exit!.SignTop() + new Vector3(0f, SignClearance, 0f);
            color = TownExit.OpenColor;
        }
        else
        {
            // Challengers still to beat in this town come first; a beaten one again only when none of them is free.
            Vector3 from = avatar!.Transform.Position;
            Target = Keep(held, Nearest(from, skipBeaten: true) ?? Nearest(from, skipBeaten: false), from);
            if (Target == null)
            {
                Show(marker != null ? marker.Object : null, false);
                return;
            }

            // Above the name tag, whose height follows its on-screen size.
            goal = Target.Transform.Position + new Vector3(0f, MathF.Max(overHead, Target.TagTop + TagClearance), 0f);
            color = resourcesManager.rankColors[Target.rank];
        }

        ShowProgress();
        Place(view!, goal, color);
        bool pushed = KeepClear();

        // Close to the stop its sign stands high in the view: where the notices push the marker onto the sign, the
        // sign itself shows the way and the marker steps aside rather than cover it.
        if (pushed && beaten && CoversSign(view!, exit!))
        {
            Show(marker!.Object, false);
        }
    }

    /// <summary>Whether the marker's face meets the bus stop's sign as the view shows it (its arrow may touch the sign's edge).</summary>
    private bool CoversSign(Camera view, TownExit exit)
    {
        UiRect? sign = exit.sign != null ? exit.sign.Rect : null;
        if (sign == null)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        sign.GetWorldCorners(corners);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 v = view.WorldToViewport(corners[i]);
            if (v.Z <= 0f)
            {
                return false;
            }

            // Viewport y runs up from the bottom; the drawn area's pixels run down from the top.
            float x = v.X * World.Screen.Width;
            float y = (1f - v.Y) * World.Screen.Height;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }

        UiBounds face = marker!.ScreenBounds;
        return face.Left < right && face.Right > left && face.Top < bottom && face.Bottom > top;
    }

    /// <summary>World units between the marker's point and the top of what it points at (sign, name tag).</summary>
    private const float SignClearance = 0.3f;
    private const float TagClearance = 0.3f;

    /// <summary>The marker's whole drawn extent on screen: its face, and the arrow and progress that show with it.</summary>
    public UiBounds DrawnBounds()
    {
        if (marker == null)
        {
            return default;
        }

        UiBounds b = marker.ScreenBounds;
        float left = b.Left, top = b.Top, right = b.Right, bottom = b.Bottom;
        Transform face = marker.Transform;
        for (int i = 0; i < face.ChildCount; i++)
        {
            Transform child = face.GetChild(i);
            UiRect? rect = child.Object.IsSelfActive ? child.Object.Get<UiRect>() : null;
            if (rect != null)
            {
                UiBounds c = rect.ScreenBounds;
                left = MathF.Min(left, c.Left);
                top = MathF.Min(top, c.Top);
                right = MathF.Max(right, c.Right);
                bottom = MathF.Max(bottom, c.Bottom);
            }
        }

        return UiBounds.FromEdges(left, top, right, bottom);
    }

    /// <summary>Moves the marker down below every shown notice it would meet; a few passes settle a notice under another. True when it moved.</summary>
    private bool KeepClear()
    {
        Canvas? canvas = marker != null ? marker.Canvas : null;
        float scale = canvas != null && canvas.Scale > 0f ? canvas.Scale : 1f;
        float gap = clearGap * scale;
        bool moved = false;
        for (int pass = 0; pass <= keepClear.Count; pass++)
        {
            UiBounds drawn = DrawnBounds();
            float push = 0f;
            for (int i = 0; i < keepClear.Count && push == 0f; i++)
            {
                UiRect notice = keepClear[i];
                if (notice == null || !notice.Object.IsActiveInHierarchy)
                {
                    continue;
                }

                UiBounds n = notice.ScreenBounds;
                bool meets = drawn.Left < n.Right + gap && drawn.Right > n.Left - gap && drawn.Top < n.Bottom + gap && drawn.Bottom > n.Top - gap;
                push = meets ? n.Bottom + gap - drawn.Top : 0f;
            }

            if (push <= 0f)
            {
                return moved;
            }

            marker!.Offset += new Vector2(0f, push / scale);
            moved = true;
        }

        return moved;
    }

    private void ShowProgress()
    {
        TownExit? exit = _town.Exit;
        if (progress == null || exit == null)
        {
            return;
        }

        int beatenCount = exit.BeatenCount;
        int total = exit.ChallengerCount;
        if (beatenCount != _shownBeaten || total != _shownTotal || texts.Version != _shownVersion)
        {
            _shownBeaten = beatenCount;
            _shownTotal = total;
            _shownVersion = texts.Version;
            progress.Text = string.Format(CultureInfo.InvariantCulture, texts[ProgressKey], beatenCount, total);
        }
    }

    /// <summary>The nearest one, unless the one pointed to so far is still as good a choice and not much farther.</summary>
    private static Challenger? Keep(Challenger? held, Challenger? nearest, Vector3 from)
    {
        if (held == null || nearest == null || ReferenceEquals(held, nearest) || held.isDefeat || held.WasBeaten != nearest.WasBeaten)
        {
            return nearest;
        }

        float heldDistance = Vector3.Distance(from, held.Transform.Position);
        return Vector3.Distance(from, nearest.Transform.Position) < heldDistance * SwitchShare ? nearest : held;
    }

    private bool IsRoaming() =>
        game.state == Game.States.Playing && game.miniGame == null && player.IsControllable && player.canFight && !CardOpen();

    private bool CardOpen()
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i] != null && cards[i].IsActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    private bool FightOffered()
    {
        Button? fight = game.menuGame != null ? game.menuGame.bFight : null;
        return fight != null && fight.Object.IsActiveInHierarchy;
    }

    private Challenger? Nearest(Vector3 from, bool skipBeaten)
    {
        Challenger? best = null;
        float bestDistance = float.MaxValue;
        List<Challenger> challengers = _town.Challengers;
        for (int i = 0; i < challengers.Count; i++)
        {
            Challenger challenger = challengers[i];
            if (challenger == null || challenger.isDefeat || (skipBeaten && challenger.WasBeaten) || !challenger.Object.IsActiveInHierarchy)
            {
                continue;
            }

            float distance = Vector3.DistanceSquared(from, challenger.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = challenger;
            }
        }

        return best;
    }

    /// <summary>Over the point while it is in view; else at the side it is on (behind counts by the shorter turn).</summary>
    private void Place(Camera view, Vector3 point, Color color)
    {
        if (marker == null)
        {
            return;
        }

        Vector3 v = view.WorldToViewport(point);
        bool inView = v.Z > 0f && v.X >= sideMargin && v.X <= 1f - sideMargin;
        bool right = view.Transform.ToLocalPoint(point).X >= 0f;
        float x = inView ? v.X : right ? 1f - sideMargin : sideMargin;
        float y = v.Z > 0f ? Math.Clamp(v.Y, lowest, highest) : (lowest + highest) * 0.5f;

        // Viewport y runs up from the bottom; the canvas's anchors run down from the top.
        var anchor = new Vector2(x, 1f - y);
        marker.AnchorMin = anchor;
        marker.AnchorMax = anchor;
        marker.Offset = new Vector2(0f, inView ? -inViewLift : 0f);
        if (face != null)
        {
            face.Color = color;
        }

        Show(arrowDown, inView);
        Show(arrowLeft, !inView && !right);
        Show(arrowRight, !inView && right);
        Show(fightIcon, !PointsToBusStop);
        Show(busIcon, PointsToBusStop);
        Show(marker.Object, true);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.IsSelfActive != shown)
        {
            obj.SetActive(shown);
        }
    }
}
