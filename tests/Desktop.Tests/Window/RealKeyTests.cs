/*
 * Sends synthetic clicks and held keys to the game's window and then judges the run by its log.
 * Each test waits for the start, clicks at fractions of the window's size, holds a key and lets
 * StopWhen end the game on the log lines it needs. The pauses between inputs give the game frames
 * in which to react. Line positions prove the order of events in one test, and the measured drags
 * give the turning speed in the other.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Real X key presses in the game's window: Escape over a card, and a turning key held down.</summary>
[Collection(RealInputCollection.Name)]
public sealed partial class RealKeyTests
{
    private readonly VirtualDisplay _display;

    public RealKeyTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void Escape_closes_the_settings_panel_and_leaves_the_home_screen_playable()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 900);
        Thread.Sleep(1500);

        // The gear sits at the top right of the home screen; 开始 at 72 % of the height, centred.
        game.Click(1f - (130f / 1248f), 150f / 2688f);
        Thread.Sleep(400);
        game.HoldKey("Escape", 120);
        Thread.Sleep(400);
        game.Click(0.5f, 0.72f);

        GameProcess.Result result = game.StopWhen(log => log.Contains("[GAME] state Playing", StringComparison.Ordinal));
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = game.Log();
        // IndexOf gives -1 for a line that is absent. Once shown is known to be 0 or more, a
        // missing close also fails the comparison with it, and likewise for playing after closed.
        int shown = log.IndexOf("[SETTINGS] panel shown", StringComparison.Ordinal);
        int closed = log.IndexOf("[SETTINGS] panel closed", StringComparison.Ordinal);
        int playing = log.IndexOf("[GAME] state Playing", StringComparison.Ordinal);
        Assert.True(shown >= 0, "the gear did not open the settings panel\n" + log);
        Assert.True(closed > shown, "Escape did not close the settings panel\n" + log);
        Assert.True(playing > closed, "the home screen's play button did not answer after the panel closed\n" + log);
    }

    [DisplayFact]
    public void A_held_turning_key_turns_at_a_steady_rate()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 1200, "--dev");
        Thread.Sleep(1500);
        game.Click(0.5f, 0.72f);
        Thread.Sleep(600);
        game.HoldKey("d", 1000);
        Thread.Sleep(500);
        game.HoldKey("d", 2000);

        // Two or more drags end the wait; the check below then insists on exactly two, one for
        // each hold.
        GameProcess.Result result = game.StopWhen(log => DragLine().Matches(log).Count >= 2);
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = game.Log();
        MatchCollection drags = DragLine().Matches(log);
        Assert.True(drags.Count == 2, "expected two drags in the log\n" + log);
        (float shortTurn, float shortSeconds) = Parse(drags[0]);
        (float longTurn, float longSeconds) = Parse(drags[1]);

        // The game measures each drag itself; the second second of holding adds as much as the first gave after its ramp.
        float rate = (longTurn - shortTurn) / (longSeconds - shortSeconds);
        // Subtracting the short hold cancels the ramp: 50 degrees in 1 s and 110 in 2 s would give
        // 60 a second. The average below still contains the ramp, hence its lower floor.
        Assert.InRange(rate, 50f, 70f);
        Assert.InRange(shortTurn / shortSeconds, 40f, 70f);
    }

    /// <summary>
    /// The log writes a decimal point, which a culture with a decimal comma would misread.
    /// </summary>
    private static (float Turn, float Seconds) Parse(Match match) =>
        (float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"\[DEV\] drag turned (-?[0-9.]+) degrees in ([0-9.]+) s")]
    private static partial Regex DragLine();
}
