/*
 * Runs game 14 on a rig and checks when pitches come, when swings score, how a hit ball leaves and
 * what a swing leaves behind. Most tests call AwaitPitch first and count their times from the
 * moment it returns. Pitched finds the ball by name among the mini-game's children, and presses go
 * straight to the gamepad event, so the clock moves only when a test runs the world.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The baseball game's pitcher and batter on the real template.</summary>
public sealed class BaseballGameTests
{
    /// <summary>
    /// The pitched copy is recognised by this exact name; renaming the ball's template makes
    /// Pitched return null and AwaitPitch fail.
    /// </summary>
    private const string PitchName = "MiniGame14Ball(Clone)";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_pitch_comes_after_one_or_two_seconds(int seed)
    {
        using MiniGameRig rig = BallGames.Started(14, seed);
        float start = rig.World.Time.Time;
        Assert.True(rig.World.RunUntil(() => Pitched(rig) != null, 2.5f));
        float first = rig.World.Time.Time - start;
        // Only whole waits of one or two seconds pass, give or take 0.05 s; a first pitch after
        // 1.5 s fails.
        Assert.True(MathF.Abs(first - 1f) < 0.05f || MathF.Abs(first - 2f) < 0.05f, $"first pitch after {first} s");
    }

    /// <summary>
    /// Swing times are seconds after the pitch appears, followed by the expected points and misses.
    /// At 0.2 s the ball is not yet in the window and at 0.85 s it has left it. Swings at 0.5 and
    /// 0.6 s hit the same ball and both score.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f }, 0, 1)]
    [InlineData(new[] { 0.5f }, 1, 0)]
    [InlineData(new[] { 0.5f, 0.6f }, 2, 0)]
    [InlineData(new[] { 0.85f }, 0, 1)]
    [InlineData(new[] { 0.2f, 0.5f }, 1, 1)]
    public void Only_swings_in_the_window_score_every_one_of_them(float[] swings, int points, int misses)
    {
        using MiniGameRig rig = BallGames.Started(14);
        float pitch = AwaitPitch(rig);
        foreach (float at in swings)
        {
            // Swing times must rise within a row: the clock can't go back, so an earlier time
            // would be pressed at once.
            rig.World.RunUntil(() => rig.World.Time.Time >= pitch + at, 2f);
            rig.MiniGame.One.Invoke();
        }

        Assert.Equal(points, rig.PlayerScore);
        Assert.Equal(misses, rig.Game.Audio.CountEffects("8bit_Incorrect"));
        Assert.Equal(points, rig.Game.Audio.CountEffects("8bit_HitBaseball"));
    }

    [Fact]
    public void A_hit_ball_flies_off_and_goes_a_second_after_the_last_hit()
    {
        using MiniGameRig rig = BallGames.Started(14);
        float pitch = AwaitPitch(rig);
        SceneObject ball = Pitched(rig)!;
        rig.World.RunUntil(() => rig.World.Time.Time >= pitch + 0.4f, 1f);
        rig.MiniGame.One.Invoke();
        // The second hit must restart the ball's last second. Counted from the first hit at 0.4 s
        // the ball would go at 1.4 s, but it has to be there still at about 1.5 s, when the 0.9 s
        // run below ends.
        rig.World.RunUntil(() => rig.World.Time.Time >= pitch + 0.6f, 1f);
        rig.MiniGame.One.Invoke();
        float last = rig.World.Time.Time;

        // Past the end of the pitch's own flight, which would have removed it at 1.25 s.
        rig.World.RunSeconds(0.9f);
        Assert.False(ball.IsDestroyed);
        Assert.True(ball.Transform.LocalScale.X < 0.5f);
        Assert.True(rig.World.RunUntil(() => ball.IsDestroyed, 0.2f));
        Assert.InRange(rig.World.Time.Time - last, 0.95f, 1.1f);
        Assert.Equal(2, rig.PlayerScore);
    }

    [Fact]
    public void The_yellow_frame_spans_the_stretch_where_a_pitch_can_be_hit()
    {
        using MiniGameRig rig = BallGames.Started(14);
        SpriteRenderer zone = rig.MiniGame.Transform.Find("Zone")!.Object.Get<SpriteRenderer>()!;
        // The frame's edges lie half the sprite's height above and below the zone's centre.
        float half = zone.Sprite!.WorldSize.Y / 2f;
        float top = zone.Transform.Position.Y + half;
        float bottom = zone.Transform.Position.Y - half;
        float pitch = AwaitPitch(rig);
        Bonome bonome = rig.Find<Bonome>();
        SceneObject ball = Pitched(rig)!;

        // The batter's ball is set while a pitch can be hit and null otherwise, so its two changes
        // mark where the ball enters and leaves the window.
        rig.World.RunUntil(() => bonome.ball != null, 1f);
        float enters = ball.Transform.Position.Y;
        rig.World.RunUntil(() => bonome.ball == null, 1f);
        float leaves = ball.Transform.Position.Y;

        // The frame is read a frame or two late here, while the ball moves fastest: a little slack at the top.
        Assert.InRange(enters, top - 0.1f, top);
        Assert.InRange(leaves, bottom, bottom + 0.06f);
        // The window closes about 0.8 s after the pitch, which is why the swing at 0.85 s in the
        // scoring test misses.
        Assert.InRange(rig.World.Time.Time - pitch, 0.78f, 0.83f);
    }

    [Fact]
    public void A_swing_leaves_a_woosh_under_the_town_that_goes_by_itself()
    {
        using MiniGameRig rig = BallGames.Started(14);
        // The effect is counted under the town's map, not under the mini-game. It must be there
        // right after the press, before any step, and be gone within half a second.
        Transform map = rig.Game.Game.map!.Transform;
        int before = map.ChildCount;
        rig.MiniGame.One.Invoke();
        Assert.Equal(before + 1, map.ChildCount);
        rig.World.RunSeconds(0.5f);
        Assert.Equal(before, map.ChildCount);
    }

    /// <summary>
    /// Returns the world time at which the ball was first seen. The 3 s limit leaves room beyond
    /// the longest wait of two seconds.
    /// </summary>
    private static float AwaitPitch(MiniGameRig rig)
    {
        Assert.True(rig.World.RunUntil(() => Pitched(rig) != null, 3f));
        return rig.World.Time.Time;
    }

    private static SceneObject? Pitched(MiniGameRig rig)
    {
        Transform root = rig.MiniGame.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).Object.Name == PitchName)
            {
                return root.GetChild(i).Object;
            }
        }

        return null;
    }
}
