/*
 * Runs the countdown and the score display of a DuelScene in small steps and checks their timing,
 * text, sound and allocations. A test sets an opponent and a mini-game copy first, then starts the
 * countdown or changes a score. Countdown tests leave the copy inactive, since the duel has not
 * begun; score tests use an active one.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class CountdownTests
{
    [Fact]
    public void The_countdown_grows_three_digits_then_shows_go_and_the_duel_begins_after_two_point_eight_seconds()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.PlugMiniGame(scoreToBeat: 5, activate: false);
        var chrono = scene.Hud.textChrono!;
        var seen = new List<string>();

        scene.Hud.StartChronoBattle();
        Assert.Equal("3", chrono.Text);
        Assert.Equal(Vector3.Zero, chrono.Transform.LocalScale);
        Assert.True(chrono.Object.IsSelfActive);

        float elapsed = 0f;
        // Samples the text every 0.01 s and records it only when it changes, so the list holds the
        // order of the texts and not their lengths. The loop stops at 2.75 s, just short of the
        // start of the duel at 2.8 s.
        while (elapsed < 2.75f)
        {
            scene.World.Step(0.01f);
            elapsed += 0.01f;
            if (chrono.Object.IsSelfActive && (seen.Count == 0 || seen[^1] != chrono.Text))
            {
                seen.Add(chrono.Text);
            }
        }

        Assert.Equal(new[] { "3", "2", "1", "开" }, seen);
        Assert.False(chrono.Object.IsSelfActive);
        // The score text is the sign that the duel has begun: it must not read "0/5" yet, and must
        // do so within the next 0.1 s.
        Assert.NotEqual("0/5", scene.Hud.playerScore!.Text);

        scene.World.RunSeconds(0.1f, 0.01f);
        Assert.Equal("0/5", scene.Hud.playerScore.Text);
        Assert.Equal("0/5", scene.Hud.challengerScore!.Text);
    }

    [Fact]
    public void Digits_grow_linearly_to_full_size_in_seven_tenths_of_a_second()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.PlugMiniGame(activate: false);
        var chrono = scene.Hud.textChrono!;

        scene.Hud.StartChronoBattle();
        scene.World.RunSeconds(0.35f, 0.01f);

        // Half of 0.7 s gives half size: 0.35 / 0.7 = 0.5. Comparing to one decimal leaves room
        // for a frame more or less.
        Assert.Equal(0.5f, chrono.Transform.LocalScale.X, 1);
        Assert.Equal("3", chrono.Text);
    }

    [Fact]
    public void The_last_beep_is_the_countdown_sound_at_pitch_one_and_a_half()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.PlugMiniGame(activate: false);

        scene.Hud.StartChronoBattle();
        scene.World.RunSeconds(3f, 0.01f);

        var beeps = scene.Effects("8bit_Countdown");
        // One beep goes with each of the three digits at pitch 1, and the fourth, at 1.5, goes
        // with the start sign.
        Assert.Equal(new[] { 1f, 1f, 1f, 1.5f }, beeps.ConvertAll(b => b.Pitch));
        Assert.All(beeps, b => Assert.Equal(0.1f, b.Volume, 4));
        Assert.Single(scene.Effects("ConnectCard"));
    }

    [Fact]
    public void A_player_point_pulses_the_bubble_to_a_tenth_more_and_back_while_opponent_points_do_not()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.PlugMiniGame(scoreToBeat: 5);
        Transform bubble = scene.Hud.playerScore!.Transform.Parent!;
        Vector3 baseScale = bubble.LocalScale;

        scene.Player.score = 1;
        scene.Hud.UpdateScore();
        Assert.Equal("1/5", scene.Hud.playerScore.Text);
        // The pulse is near its peak at 0.25 s, where a scale of 1 would read 1.1, and has to be
        // back exactly at its base by 0.55 s.
        scene.World.RunSeconds(0.25f, 0.01f);
        Assert.Equal(baseScale.X * 1.1f, bubble.LocalScale.X, 2);

        scene.World.RunSeconds(0.3f, 0.01f);
        Assert.Equal(baseScale, bubble.LocalScale);

        scene.Game.challengerScore = 2;
        scene.Hud.UpdateChallengerScore();
        scene.World.RunSeconds(0.25f, 0.01f);
        Assert.Equal("2/5", scene.Hud.challengerScore!.Text);
        Assert.Equal(baseScale, bubble.LocalScale);
    }

    [Fact]
    public void Points_scored_mid_duel_allocate_nothing()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        // At least 20 s of duel and a score of 9 to beat keep the duel from ending while points
        // are measured; the scores only reach 4.
        scene.PlugMiniGame(minTime: 20f, maxTime: 30f, scoreToBeat: 9);
        // One point for each side is played before measuring, so that first-time costs are mostly
        // spent. With the three measured rounds this makes the 4 of the final scores.
        scene.Player.AddPoint();
        scene.Game.AddChallengerPoint(1);
        scene.World.RunSeconds(0.6f, 0.01f);

        // The runtime's one-off work (a type set up, a shared cache filled by whichever test takes a path first)
        // can fall into any single point; a cost that comes with every point shows in all of them.
        var bytesPerPoint = new long[3];
        for (int i = 0; i < bytesPerPoint.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Player.AddPoint();
            scene.Game.AddChallengerPoint(1);
            // The 0.6 s lie inside the measurement, so the whole pulse counts as part of the cost
            // of a point.
            scene.World.RunSeconds(0.6f, 0.01f);
            bytesPerPoint[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(("4/9", "4/9"), (scene.Hud.playerScore!.Text, scene.Hud.challengerScore!.Text));
        // The smallest round decides: 120, 0, 0 passes as a one-off cost, while 24, 24, 24 fails
        // as a cost of every point.
        Assert.True(bytesPerPoint.Min() == 0, "bytes allocated per point: " + string.Join(", ", bytesPerPoint));
    }
}
