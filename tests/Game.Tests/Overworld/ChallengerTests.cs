/*
 * Checks a challenger's side of a duel: when it scores, how it wins or loses, and how long it
 * rests afterwards. Fight places one in front of the avatar and waits until it is targeted,
 * PlaceMiniGame sets the scoring times and the score to beat, and Challenged starts the scoring
 * loop. Time then runs in short fixed steps, and PointTimes records when the score rose. The last
 * test leaves duels aside and checks how a waiting challenger behaves by level.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

public sealed class ChallengerTests
{
    /// <summary>
    /// Step length in seconds for the timed tests, and so also the unit of their tolerances: an
    /// event can only be seen at the end of a step.
    /// </summary>
    private const float Frame = 0.01f;

    [Theory]
    [InlineData(3f, 6f)]
    [InlineData(1f, 2f)]
    public void The_first_point_uses_the_times_at_the_start_and_later_points_the_times_as_they_stand(float laterMin, float laterMax)
    {
        using var game = new OverworldGame();
        Challenger challenger = Fight(game);
        MiniGame miniGame = game.PlaceMiniGame(2f, 4f, scoreToBeat: 10);

        challenger.Challenged();
        // The mini-game's start scales its times once the duel has begun.
        miniGame.minTime = laterMin;
        miniGame.maxTime = laterMax;
        // Long enough for all ten points with the 1 to 2 second times: the last comes after at
        // most 4 + 9 × 2 = 22 seconds.
        List<float> points = PointTimes(game, 30f);

        Assert.InRange(points[0], 2f - Frame, 4f + Frame);
        for (int i = 1; i < points.Count; i++)
        {
            // Both ends of a gap are rounded to steps, hence the margin. For times of 3 to 6
            // seconds it accepts 2.99 to 6.02.
            Assert.InRange(points[i] - points[i - 1], laterMin - Frame, laterMax + 2 * Frame);
        }
    }

    [Fact]
    public void The_point_that_reaches_the_score_to_beat_starts_the_lose_sequence_a_fifth_of_a_second_later()
    {
        using var game = new OverworldGame();
        Challenger challenger = Fight(game);
        // Equal least and greatest times take the chance out of it: one point a second, the third
        // after about three.
        game.PlaceMiniGame(1f, 1f, scoreToBeat: 3);
        int level = game.Test.Data.GetLevel();
        int challenges = game.Test.Data.GetChallenge();

        challenger.Challenged();
        game.World.RunUntil(() => game.Test.Game.challengerScore == 3, 5f, Frame);
        float third = game.World.Time.Time;
        game.World.RunUntil(() => game.LooseScreen.IsSelfActive, 1f, Frame);

        Assert.InRange(game.World.Time.Time - third, 0.2f - Frame, 0.2f + 2 * Frame);
        Assert.True(challenger.isDefeat);
        // 1.2 seconds is longer than the one-second gap between points, so a loop that was still
        // running would show up here.
        Assert.Empty(PointTimes(game, 1.2f));
        game.World.RunSeconds(1f, Frame);
        Assert.False(game.LooseScreen.IsSelfActive);
        // A lost duel keeps the level, adds one to the challenge count and sets the score back to
        // 0.
        Assert.Equal(level, game.Test.Data.GetLevel());
        Assert.Equal(challenges + 1, game.Test.Data.GetChallenge());
        Assert.Equal(0, game.Test.Game.challengerScore);
    }

    [Fact]
    public void A_player_who_reaches_the_score_first_wins_and_the_loop_stops()
    {
        using var game = new OverworldGame();
        Challenger challenger = Fight(game);
        game.PlaceMiniGame(1f, 1f, scoreToBeat: 3);
        int level = game.Test.Data.GetLevel();
        challenger.Challenged();
        // Time for exactly one point at one a second, which is the 1 still expected at the end.
        game.World.RunSeconds(1.5f, Frame);

        for (int i = 0; i < 3; i++)
        {
            game.Player.AddPoint();
        }

        Assert.True(game.WinScreen.IsSelfActive);
        Assert.Equal(level + 1, game.Test.Data.GetLevel());
        // A running loop would score about five times in these five seconds.
        Assert.Empty(PointTimes(game, 5f));
        Assert.Equal(1, game.Test.Game.challengerScore);
        Assert.False(game.LooseScreen.IsSelfActive);
    }

    [Theory]
    [InlineData(true, 64f)]
    [InlineData(false, 60f)]
    public void After_a_duel_the_challenger_rests_before_it_can_be_fought_again(bool challengerWins, float rest)
    {
        using var game = new OverworldGame();
        Challenger challenger = Fight(game);
        game.PlaceMiniGame(1f, 1f, scoreToBeat: 1);
        float end = game.World.Time.Time;
        if (challengerWins)
        {
            challenger.Win();
        }
        else
        {
            challenger.Lose();
        }

        // The flag marks the rest whoever won, so it is also set after Win. Had it never been set,
        // the run would stop at once and the range below would fail. The coarser step of 0.05
        // explains the wider tolerance.
        game.World.RunUntil(() => !challenger.isDefeat, 70f, 0.05f);

        Assert.InRange(game.World.Time.Time - end, rest - 0.06f, rest + 0.1f);
    }

    /// <summary>
    /// On level 1 the agent is held and the component stays; from level 2, the component removes
    /// itself and the agent is free to move.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_first_level_challenger_waits_and_removes_its_waiting_on_later_levels(int level, bool stopped, bool removed)
    {
        using var game = new OverworldGame();
        // The level is raised before the challenger exists, so its components already meet it when
        // they start.
        while (game.Test.Data.GetLevel() < level)
        {
            game.Test.Data.NextLevel();
        }

        var obj = game.World.CreateObject("Challenger");
        var agent = obj.Add<Engine.Navigation.NavAgent>();
        obj.Add<Challenger>();
        var tuto = obj.Add<TutoChallenger>();
        game.World.RunFrames(3);

        Assert.Equal(stopped, agent.IsStopped);
        Assert.Equal(removed, tuto.IsDestroyed);
    }

    /// <summary>A challenger straight ahead, targeted by the probe.</summary>
    private static Challenger Fight(OverworldGame game)
    {
        Challenger challenger = game.Ahead<Challenger>();
        game.World.RunFrames(2);
        // Makes a probe that missed fail here, not later as a puzzling duel result.
        Assert.Same(challenger, game.Character.challengerTargeted);
        return challenger;
    }

    /// <summary>Runs <paramref name="seconds"/> and lists the game times at which the challenger's score rose.</summary>
    private static List<float> PointTimes(OverworldGame game, float seconds)
    {
        var times = new List<float>();
        int score = game.Test.Game.challengerScore;
        float end = game.World.Time.Time + seconds;
        while (game.World.Time.Time < end)
        {
            game.World.Step(Frame);
            if (game.Test.Game.challengerScore > score)
            {
                times.Add(game.World.Time.Time);
            }

            // Follows the score down as well as up: after a reset, the run 3, 0, 1 lists the 1 as
            // a new point.
            score = game.Test.Game.challengerScore;
        }

        return times;
    }
}
