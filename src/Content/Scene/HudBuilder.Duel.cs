/*
 * Builds the two parts of the HUD that show only in a duel, the score panel and the countdown.
 * Build calls BuildScorePanel, which stores the panel and its labels in the MenuGame itself, and
 * BuildChrono, which returns its label for Build to store. SetInitialVisibility then hides both
 * through those fields, so they must be set before it runs.
 */
using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Content.Scene;

public static partial class HudBuilder
{
    private static readonly Color s_playerColor = Color.FromHex("#3DDC84");
    private static readonly Color s_opponentColor = Color.FromHex("#FF4F5E");
    private static readonly Color s_chronoColor = Color.FromHex("#FFE74C");

    // Player on the left, opponent on the right, each score large and outlined in its side's colour.
    private static void BuildScorePanel(Transform hud, MenuGame menu)
    {
        Picture panel = UiKit.Panel(hud, "Challenge", Palette.Panel.WithAlpha(0.95f), radius: 70f);
        // Centred 560 down and 300 tall, it spans 410 to 710, just under the bag and shop
        // shortcut, which end at 405.
        UiKit.Place(panel.Object, new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(1000f, 300f));
        menu.challenge = panel.Object;
        menu.playerScore = ScoreSide(panel.Transform, "Player", "duel.you", s_playerColor, 0.25f, out _);
        // On the 1000-wide panel the sides span 40 to 460 and 540 to 960. Only the opponent's
        // heading is kept for the menu.
        menu.challengerScore = ScoreSide(panel.Transform, "Challenger", "duel.opponent", s_opponentColor, 0.75f, out TextLabel challengerTitle);
        menu.challengerTitle = challengerTitle;
        TextLabel versus = UiKit.Text(panel.Transform, "Versus", "duel.versus", 90f, Palette.Play, outline: 8f);
        UiKit.Place(versus.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 160f));
    }

    /// <summary>One side of the panel; the score text sits in its own bubble, which pulses on the player's points.</summary>
    private static TextLabel ScoreSide(Transform panel, string name, string title, Color color, float anchorX, out TextLabel heading)
    {
        Picture side = UiKit.Panel(panel, name, color, radius: 56f, shadow: false);
        UiKit.Place(side.Object, new Vector2(anchorX, 0.5f), Vector2.Zero, new Vector2(420f, 250f));
        heading = UiKit.Text(side.Transform, "Title", title, 58f, Color.White, outline: 5f);
        UiKit.Place(heading.Object, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(400f, 80f));
        SceneObject bubble = UiKit.Group(side.Transform, "Bubble");
        // Spans 70 to 240 of the side's 250; the score is its child, so moving or scaling the
        // bubble leaves the heading still.
        UiKit.Place(bubble, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(400f, 170f));
        TextLabel score = UiKit.Label(bubble.Transform, "Score", "0/0", 130f, Color.White, outline: 10f);
        // The side's colour already fills the panel behind, so ink sets the white digits off from
        // it.
        score.OutlineColor = Palette.Ink;
        return score;
    }

    /// <summary>The countdown: huge, outlined, centred over the whole view.</summary>
    private static TextLabel BuildChrono(Transform hud)
    {
        TextLabel chrono = UiKit.Label(hud, "TextChrono", "3", 900f, s_chronoColor, outline: 36f);
        UiKit.Place(chrono.Object, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(1248f, 1300f));
        // Keeps the text on one line even where glyphs this large outgrow the 1248-wide box.
        chrono.Wrap = false;
        return chrono;
    }
}
