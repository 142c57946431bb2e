/*
 * Checks the analytics lines written when a play starts and finishes. Each test registers a
 * RecordingAnalytics as the world's IAnalyticsSink before the first call, drives game.Quarn
 * directly, and then reads the recorded lines in order. The tests cover which calls produce a
 * line, what a finished line contains, and whether the lines parse as JSON.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class AnalyticsTests
{
    [Theory]
    [InlineData("start start finish", "game_started game_finished")]
    [InlineData("finish", "")]
    [InlineData("start finish finish start", "game_started game_finished game_started")]
    public void A_play_opens_once_and_closes_once(string calls, string events)
    {
        using var game = new TestGame();
        var analytics = new RecordingAnalytics();
        game.World.AddService<IAnalyticsSink>(analytics);

        foreach (string call in calls.Split(' '))
        {
            // A word other than "start" counts as a finish.
            if (call == "start")
            {
                game.Quarn.OnGameStarted(4);
            }
            else
            {
                game.Quarn.OnGameFinished(true, 0);
            }
        }

        // Splitting an empty string gives one empty entry rather than none, so the case that
        // expects no events needs its own empty array.
        string[] expected = events.Length == 0 ? [] : events.Split(' ');
        Assert.Equal(expected, analytics.Lines.Select(l => l.Contains("game_started", StringComparison.Ordinal) ? "game_started" : "game_finished"));
    }

    [Fact]
    public void A_finished_play_line_carries_its_level_result_score_and_real_length()
    {
        using var game = new TestGame();
        var analytics = new RecordingAnalytics();
        game.World.AddService<IAnalyticsSink>(analytics);

        game.Quarn.OnGameStarted(3);
        // A start during an open play must be ignored: the line below still reports level 3, and
        // the finish is still the second line.
        game.Quarn.OnGameStarted(8);
        // With game time frozen the play must still last 1.5 seconds, so its length cannot come
        // from the scaled clock.
        game.World.Time.TimeScale = 0f;
        game.World.RunSeconds(1.5f);
        game.Quarn.OnGameFinished(false, 0);

        // Only the end is compared, since the line also carries a time that changes from run to
        // run.
        Assert.EndsWith(",\"event\":\"game_finished\",\"level\":3,\"complete\":false,\"score\":0,\"seconds\":1.5}", analytics.Lines[1]);
    }

    [Theory]
    [InlineData(12f, "12")]
    [InlineData(float.NaN, null)]
    [InlineData(float.PositiveInfinity, null)]
    public void Every_line_is_one_JSON_object_with_its_time_inside(float score, string? scoreText)
    {
        using var game = new TestGame();
        var analytics = new RecordingAnalytics();
        game.World.AddService<IAnalyticsSink>(analytics);

        game.Quarn.OnGameStarted(2);
        game.Quarn.OnGameFinished(true, score);

        Assert.Equal(2, analytics.Lines.Count);
        foreach (string line in analytics.Lines)
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            string time = json.RootElement.GetProperty("time").GetString()!;
            Assert.True(DateTime.TryParse(time, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out _), time);
        }

        using var finished = System.Text.Json.JsonDocument.Parse(analytics.Lines[1]);
        System.Text.Json.JsonElement shown = finished.RootElement.GetProperty("score");
        // JSON has no number for NaN or infinity, so those scores must come out as null. Raw text
        // is compared, so 12 written as 12.0 would fail.
        Assert.Equal(scoreText, shown.ValueKind == System.Text.Json.JsonValueKind.Null ? null : shown.GetRawText());
    }
}
