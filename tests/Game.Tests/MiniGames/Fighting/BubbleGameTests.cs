/*
 * Plays the bubble game in a MiniGameRig that Quiet prepares: the game is plugged in, its spawner
 * is disabled and the swordman's body is put at the game's middle. The tests then drive Swordman
 * directly or lay copies of the spawner's template with BubbleAt, step the world, and read the
 * score, animator state, collider and audio calls. Bodies are placed in world coordinates while
 * bubbles and the assertions on the swordman use local ones, so the game's own position has to be
 * added for bodies.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>The bubble game on its real template, its spawner stopped so that each test lays its own bubbles.</summary>
public sealed class BubbleGameTests
{
    /// <summary>
    /// A start at 0.86 has room for the full step, 0.86 + 0.008 = 0.868. Starts at 0.875 and 0.9
    /// stay put, so a body already past the bound is not pulled back either.
    /// </summary>
    [Theory]
    [InlineData(0.86f, true, 0.868f)]
    [InlineData(0.875f, true, 0.875f)]
    [InlineData(0.9f, true, 0.9f)]
    [InlineData(-0.86f, false, -0.868f)]
    [InlineData(-0.875f, false, -0.875f)]
    public void The_swordman_steps_eight_thousandths_and_never_past_his_bound(float startX, bool right, float endX)
    {
        using var rig = Quiet();
        Swordman swordman = rig.Find<Swordman>();
        Body2D body = swordman.Get<Body2D>()!;
        body.Position = new Vector2(startX, body.Position.Y) + Offset(rig);
        rig.World.RunFrames(2);

        if (right)
        {
            swordman.MoveRight();
        }
        else
        {
            swordman.MoveLeft();
        }

        rig.World.RunFrames(3);
        Assert.Equal(endX, swordman.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Steps_during_a_swing_are_ignored_and_the_walk_comes_back_when_it_ends()
    {
        using var rig = Quiet();
        Swordman swordman = rig.Find<Swordman>();

        swordman.Attack();
        // The swing has to outlast these 30 frames, since a single accepted step would leave X at
        // 0.008 instead of 0.
        for (int i = 0; i < 30; i++)
        {
            swordman.MoveRight();
            rig.World.RunFrames(1);
        }

        Assert.Equal(0f, swordman.Transform.LocalPosition.X, 4);
        // The wait lets the swing run out. The one step after it must give exactly 0.008, which
        // also shows that none of the ignored calls was stored up.
        rig.World.RunSeconds(0.3f);
        swordman.MoveRight();
        rig.World.RunFrames(3);
        Assert.Equal(0.008f, swordman.Transform.LocalPosition.X, 4);
    }

    /// <summary>Where a bubble is let go, whether the swordman swings meanwhile, and what it gives.</summary>
    [Theory]
    [InlineData(0f, false, 1, "Explose")]
    [InlineData(0f, true, 1, "Explose")]
    [InlineData(0.6f, false, 0, "Splash")]
    public void A_bubble_bursts_for_a_point_on_the_swordman_and_splashes_for_nothing_on_the_floor(float x, bool swinging, int points, string state)
    {
        using var rig = Quiet();
        Swordman swordman = rig.Find<Swordman>();
        if (swinging)
        {
            swordman.Attack();
        }

        SceneObject bubble = BubbleAt(rig, new Vector2(x, -0.2f));
        // The collider going off marks the bubble's hit, so the score is read at that moment and
        // not after the animation.
        Assert.True(rig.World.RunUntil(() => !bubble.Get<CircleCollider2D>()!.Enabled, 3f));

        Assert.Equal(points, rig.PlayerScore);
        rig.World.RunFrames(2);
        Assert.Equal(state, bubble.Get<AnimationController>()!.CurrentState);
        rig.World.RunSeconds(1.1f);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void A_bubble_that_meets_the_swordman_and_the_floor_in_one_step_acts_once()
    {
        using var rig = Quiet();
        // At his feet, the bubble's circle reaches both his box and the floor in its first step.
        SceneObject bubble = BubbleAt(rig, new Vector2(0f, -0.6f));
        rig.World.RunFrames(3);
        AnimationController animator = bubble.Get<AnimationController>()!;
        // Read now because the bubble is gone by the end of the 1.1 s below.
        string? state = animator.CurrentState;
        // A trigger still set after three frames would betray a second contact that fired too, the
        // first one having been used up by the change of state.
        bool bothFired = animator.IsTriggerSet("Explose") || animator.IsTriggerSet("Splash");
        rig.World.RunSeconds(1.1f);

        Assert.False(bothFired);

        // Either outcome is accepted, as the test does not fix which contact is reported first.
        Assert.Contains(state, new[] { "Explose", "Splash" });
        int burst = state == "Explose" ? 1 : 0;
        // A burst must give one point and one sound, a splash neither; (1, 0) or (2, 2) would mean
        // the two contacts were mixed or both counted.
        Assert.Equal((burst, burst), (rig.PlayerScore, rig.Game.Audio.Calls.Count(c => c.Clip == "8bit_Item")));
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void Bubbles_side_by_side_pass_each_other_and_every_missed_one_ends_on_the_floor()
    {
        using var rig = Quiet();
        // The centres are only 0.02 apart across and 0.05 in height, and both fall clear of the
        // swordman in the middle, hence the score of 0.
        SceneObject[] bubbles = [BubbleAt(rig, new Vector2(0.5f, 0.5f)), BubbleAt(rig, new Vector2(0.52f, 0.45f))];

        rig.World.RunSeconds(4f);

        Assert.All(bubbles, b => Assert.True(b.IsDestroyed));
        Assert.Equal(0, rig.PlayerScore);
    }

    /// <summary>Each row's outermost inked pixel of a bubble stands out from the screen's background by 3 : 1 at least.</summary>
    [Fact]
    public void A_bubble_s_edge_stands_out_from_the_background()
    {
        using var rig = Quiet();
        Sprite bubble = rig.Find<Spawner>().objectToSpawn!.Get<SpriteRenderer>()!.Sprite!;
        Color background = rig.Find<Camera>().Background;
        int edges = 0;
        for (int y = 0; y < bubble.Height; y++)
        {
            foreach (int x in Inked(bubble, y))
            {
                Color edge = bubble.Texture.GetPixel(bubble.X + x, bubble.Y + y);
                Assert.True(Contrast(edge, background) >= 3f, $"row {y}: {edge} on {background} is {Contrast(edge, background):0.00} : 1");
                edges++;
            }
        }

        // A blank sprite would pass the loop unchecked. Each inked row adds two edges, so at least
        // five such rows are needed to exceed 8.
        Assert.True(edges > 8, "the bubble has no inked pixels");
    }

    /// <summary>The first and the last inked pixel of a row, if any.</summary>
    private static IEnumerable<int> Inked(Sprite sprite, int y)
    {
        int first = -1;
        int last = -1;
        for (int x = 0; x < sprite.Width; x++)
        {
            if (sprite.Texture.GetPixel(sprite.X + x, sprite.Y + y).A > 0.5f)
            {
                first = first < 0 ? x : first;
                last = x;
            }
        }

        // A row with one inked pixel yields the same column twice.
        return first < 0 ? [] : [first, last];
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, 1 to 21.</summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        // The 0.05 keeps the divisor above zero: white on black is 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, as luminance weights apply to linear light:
    /// 0.5 becomes about 0.21.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>The game with no bubbles coming and the swordman moved from his start by the tower to the middle.</summary>
    private static MiniGameRig Quiet()
    {
        var rig = new MiniGameRig();
        rig.Plug(BubbleGame.Entry);
        rig.Find<Spawner>().Enabled = false;
        Body2D body = rig.Find<Swordman>().Get<Body2D>()!;
        // Only X is changed, so he keeps the height he stands at.
        body.Position = new Vector2(rig.MiniGame.Transform.Position.X, body.Position.Y);
        rig.World.RunFrames(2);
        return rig;
    }

    private static Vector2 Offset(MiniGameRig rig) => new(rig.MiniGame.Transform.Position.X, rig.MiniGame.Transform.Position.Y);

    private static SceneObject BubbleAt(MiniGameRig rig, Vector2 local)
    {
        SceneObject template = rig.Find<Spawner>().objectToSpawn!;
        SceneObject bubble = rig.World.Instantiate(template, rig.MiniGame.Transform);
        bubble.Transform.LocalPosition = new Vector3(local, 0f);
        return bubble;
    }
}
