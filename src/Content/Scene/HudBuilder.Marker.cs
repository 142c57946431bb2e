using System.Numerics;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Scene;

public static partial class HudBuilder
{
    private const float MarkerSize = 130f;
    private const float MarkerArrowSize = 84f;

    /// <summary>How far below the marker's centre the arrow that points down at an in-view challenger sits.</summary>
    private const float MarkerArrowDrop = MarkerSize * 0.72f;

    /// <summary>The town's progress rides just above the marker: 76 tall, 12 over the face's top edge.</summary>
    private static readonly Vector2 s_progressSize = new(300f, 76f);
    private const float ProgressRise = (MarkerSize / 2f) + 12f + 38f;

    /// <summary>
    /// The way to the next duel: a round marker in the rank's colour with the fight icon and an arrow on the side to
    /// turn to (below it while the challenger is in view), and the line that sends a winner of the whole town to the
    /// bus stop. Neither takes touches.
    /// </summary>
    private static void BuildMarker(Transform hud)
    {
        SceneObject root = UiKit.Group(hud, "ChallengerMarker");
        Picture face = UiKit.Panel(root.Transform, "Marker", Palette.Fight, radius: MarkerSize / 2f);
        face.HitTarget = false;
        UiRect rect = UiKit.Place(face.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
        Picture ring = UiKit.Panel(face.Transform, "Ring", Color.White, radius: MarkerSize / 2f, shadow: false);
        ring.HitTarget = false;
        ring.Rect!.Fill(new UiInsets(14f, 14f, 14f, 14f));
        ring.Color = Color.White.WithAlpha(0.25f);

        var marker = new ChallengerMarker
        {
            marker = rect,
            face = face,
            fightIcon = MarkerIcon(face.Transform, "FightIcon", "fight", Vector2.Zero, MarkerSize * 0.6f),
            busIcon = MarkerIcon(face.Transform, "BusIcon", "bus", Vector2.Zero, MarkerSize * 0.6f),
            arrowLeft = MarkerIcon(face.Transform, "ArrowLeft", "back", new Vector2(-MarkerSize * 0.8f, 0f), MarkerArrowSize),
            arrowRight = MarkerIcon(face.Transform, "ArrowRight", "next", new Vector2(MarkerSize * 0.8f, 0f), MarkerArrowSize),
            arrowDown = MarkerIcon(face.Transform, "ArrowDown", "down", new Vector2(0f, MarkerArrowDrop), MarkerArrowSize),
            inViewLift = MarkerArrowDrop + (MarkerArrowSize / 2f),
            busStopLine = BusStopLine(hud),
        };
        marker.progress = Progress(face.Transform);
        marker.keepClear.Add(marker.busStopLine.Get<UiRect>()!);
        face.Object.SetActive(false);
        root.Add(marker);
    }

    /// <summary>Every card of the HUD (each on a canvas of its own, as <see cref="ModalCard"/> makes them): while one is open, the marker and its banner wait.</summary>
    private static void KeepMarkerUnderCards(Transform hud)
    {
        ChallengerMarker? marker = hud.Object.FindInChildren<ChallengerMarker>(includeInactive: true);
        var canvases = new List<Canvas>();
        hud.Object.CollectInChildren(canvases, includeInactive: true);
        foreach (Canvas canvas in canvases)
        {
            if (marker != null && canvas.SortOrder == ModalCard.SortOrder)
            {
                marker.cards.Add(canvas.Object);
            }
        }
    }

    /// <summary>The marker moves out of the way of <paramref name="notice"/> whenever both would show (notices built apart from the HUD).</summary>
    public static void KeepMarkerClearOf(Transform hud, SceneObject? notice)
    {
        ChallengerMarker? marker = hud.Object.FindInChildren<ChallengerMarker>(includeInactive: true);
        UiRect? rect = notice != null ? notice.Get<UiRect>() : null;
        if (marker != null && rect != null)
        {
            marker.keepClear.Add(rect);
        }
    }

    private static TextLabel Progress(Transform face)
    {
        Picture pill = UiKit.Panel(face, "Progress", Palette.Ink.WithAlpha(0.78f), radius: 38f, shadow: false);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, -ProgressRise), s_progressSize);
        return UiKit.Label(pill.Transform, "Text", string.Empty, 48f, Color.White, outline: 0f);
    }

    private static SceneObject MarkerIcon(Transform face, string name, string icon, Vector2 offset, float size)
    {
        Picture glyph = UiKit.Icon(face, name, icon, Color.White);
        UiKit.Place(glyph.Object, new Vector2(0.5f, 0.5f), offset, new Vector2(size, size));
        return glyph.Object;
    }

    private static SceneObject BusStopLine(Transform hud)
    {
        Picture pill = UiKit.Panel(hud, "BusStopLine", TownExit.OpenColor, radius: 60f);
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(1040f, 130f));
        Picture bus = UiKit.Icon(pill.Transform, "Icon", "bus", Color.White);
        UiKit.Place(bus.Object, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(90f, 90f));
        TextLabel text = UiKit.Text(pill.Transform, "Text", "hud.town_cleared", 56f, Color.White, outline: 4f);
        text.Rect!.Fill(new UiInsets(140f, 0f, 30f, 0f));
        pill.Object.SetActive(false);
        return pill.Object;
    }
}
