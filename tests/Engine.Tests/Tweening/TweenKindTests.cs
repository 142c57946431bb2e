/*
 * Tests what the kinds of tween do to their targets: end values, timing, midpoints and the special
 * behaviour of rotations, jumps, shakes, fades and integers. One theory maps a name to a started
 * tween and a check of its final value, and the remaining tests look at the path in between or at
 * the values a tween must leave alone. Time advances by 0.125 seconds per frame, so frame counts
 * stand for exact fractions of a duration.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Tweening;

public sealed class TweenKindTests
{
    /// <summary>
    /// Each name must have an arm in the switch of the theory below, as an unknown one throws. A
    /// new kind needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "move", "move local", "move local x", "move local y", "rotate", "rotate local", "face", "scale", "scale vector",
        "scale x", "scale y", "jump", "shake position", "shake scale", "fade", "float", "int", "vector", "tint",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_reaches_its_end_value_at_its_duration_and_not_before(string kind)
    {
        using var w = new TweenWorld();
        Transform parent = w.Create("Parent");
        // The parent is shifted and turned by 90 degrees so that world and local values differ. A
        // tween that mixed up the two spaces would then miss its end value.
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalRotation = MathUtil.FromEuler(new Vector3(0f, 90f, 0f));
        Transform t = w.World.CreateObject("Thing", parent).Transform;
        // Unequal components make a write to the wrong axis visible.
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalScale = new Vector3(1f, 2f, 3f);
        var sprite = t.Object.Add<SpriteRenderer>();
        // These locals stand in for a target object in the kinds that work through a getter and a
        // setter.
        float number = 1f;
        int whole = 0;
        Vector3 vector = Vector3.Zero;
        Color color = Color.White;

        (Tween Tween, Action Check) started = kind switch
        {
            "move" => (w.Tweens.Move(t, new Vector3(5f, 6f, 7f), 1f), (Action)(() => TweenWorld.Near(new Vector3(5f, 6f, 7f), t.Position))),
            "move local" => (w.Tweens.MoveLocal(t, new Vector3(5f, 6f, 7f), 1f), () => TweenWorld.Near(new Vector3(5f, 6f, 7f), t.LocalPosition)),
            "move local x" => (w.Tweens.MoveLocalX(t, -4f, 1f), () => TweenWorld.Near(new Vector3(-4f, 2f, 3f), t.LocalPosition)),
            "move local y" => (w.Tweens.MoveLocalY(t, -0.34f, 1f), () => TweenWorld.Near(new Vector3(1f, -0.34f, 3f), t.LocalPosition)),
            "rotate" => (w.Tweens.Rotate(t, new Vector3(0f, 30f, 0f), 1f), () => Assert.True(MathUtil.Angle(MathUtil.FromEuler(new Vector3(0f, 30f, 0f)), t.Rotation) < 0.05f)),
            "rotate local" => (w.Tweens.RotateLocal(t, new Vector3(40f, 0f, 0f), 1f), () => TweenWorld.Near(new Vector3(40f, 0f, 0f), t.LocalEulerAngles, 0.01f)),
            "face" => (w.Tweens.Face(t, new Vector3(20f, 2f, 3f), 1f), () => Assert.True(MathUtil.Angle(t.Forward, new Vector3(20f, 2f, 3f) - t.Position) < 0.05f)),
            "scale" => (w.Tweens.Scale(t, 2f, 1f), () => TweenWorld.Near(new Vector3(2f), t.LocalScale)),
            "scale vector" => (w.Tweens.Scale(t, new Vector3(4f, 5f, 6f), 1f), () => TweenWorld.Near(new Vector3(4f, 5f, 6f), t.LocalScale)),
            "scale x" => (w.Tweens.ScaleX(t, 0f, 1f), () => TweenWorld.Near(new Vector3(0f, 2f, 3f), t.LocalScale)),
            "scale y" => (w.Tweens.ScaleY(t, 0f, 1f), () => TweenWorld.Near(new Vector3(1f, 0f, 3f), t.LocalScale)),
            "jump" => (w.Tweens.Jump(t, new Vector3(0f, 0f, 5f), 0.5f, 1, 1f), () => TweenWorld.Near(new Vector3(0f, 0f, 5f), t.Position)),
            "shake position" => (w.Tweens.ShakePosition(t, 1f, 0.5f), () => TweenWorld.Near(new Vector3(1f, 2f, 3f), t.LocalPosition)),
            "shake scale" => (w.Tweens.ShakeScale(t, 1f, 1f), () => TweenWorld.Near(new Vector3(1f, 2f, 3f), t.LocalScale)),
            "fade" => (w.Tweens.FadeAlpha(sprite, 0f, 1f), () => Assert.Equal(0f, sprite.Color.A, 4)),
            "float" => (w.Tweens.Float(() => number, v => number = v, 0.25f, 1f), () => Assert.Equal(0.25f, number, 4)),
            "int" => (w.Tweens.Int(() => whole, v => whole = v, 73, 1f), () => Assert.Equal(73, whole)),
            "vector" => (w.Tweens.Vector(() => vector, v => vector = v, new Vector3(1f, 0f, 0f), 1f), () => TweenWorld.Near(Vector3.UnitX, vector)),
            "tint" => (w.Tweens.Tint(() => color, v => color = v, Color.Clear, 1f), () => Assert.Equal(Color.Clear, color)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        (Tween tween, Action check) = started;
        bool done = false;
        tween.OnDone(() => done = true);

        // Seven frames are 0.875 seconds, one frame short of the duration.
        w.Frames(7);
        Assert.False(done);
        Assert.True(tween.IsRunning);

        // The eighth frame reaches exactly one second, and the tween must finish in it and not a
        // frame later.
        w.Frames(1);
        Assert.True(done);
        Assert.False(tween.IsRunning);
        check();
    }

    [Fact]
    public void Move_passes_through_its_eased_midpoint()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        w.Tweens.Move(t, new Vector3(4f, 0f, 0f), 1f).WithEasing(Easing.Linear);
        // Half of the duration under linear easing gives half of the distance, so X is 2.
        w.Frames(4);
        TweenWorld.Near(new Vector3(2f, 0f, 0f), t.Position);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        // From 350 to 10 degrees the short way is 20 degrees through 0, so halfway the rotation is
        // the identity. The long way would be at 180.
        t.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        w.Tweens.RotateLocal(t, new Vector3(0f, 10f, 0f), 1f).WithEasing(Easing.Linear);
        w.Frames(4);
        Assert.True(MathUtil.Angle(Quaternion.Identity, t.LocalRotation) < 0.05f, $"at {t.LocalEulerAngles}");
    }

    [Fact]
    public void Jump_rises_by_its_power_half_way()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        w.Tweens.Jump(t, new Vector3(0f, 0f, 4f), 0.5f, 1, 1f).WithEasing(Easing.Linear);
        w.Frames(4);
        // With a single jump the peak lies halfway: the height equals the power, 0.5, while Z has
        // covered 2 of its 4 units.
        TweenWorld.Near(new Vector3(0f, 0.5f, 2f), t.Position);
    }

    [Fact]
    public void Single_axis_tweens_on_one_object_do_not_fight()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        // Y finishes at frame four while X runs on to frame eight. If the X tween wrote back the
        // whole vector, Y would not stay at 0.
        w.Tweens.ScaleY(t, 0f, 0.5f);
        w.Tweens.ScaleX(t, 0f, 1f);
        w.Frames(8);
        TweenWorld.Near(new Vector3(0f, 0f, 1f), t.LocalScale);
    }

    [Fact]
    public void Shake_moves_away_from_rest_within_its_strength_and_fades_out()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        // Two seconds are 16 frames, so the 15 steps below all fall within the shake.
        w.Tweens.ShakePosition(t, 2f, 0.5f, vibrato: 10, randomness: 90f);
        float largestEarly = 0f;
        float largestLate = 0f;
        for (int frame = 0; frame < 15; frame++)
        {
            w.World.Step(TweenWorld.Frame);
            float distance = t.LocalPosition.Length();
            // Up to 0.5 on each axis allows a distance of 0.5 times the root of 3, about 0.866;
            // the small addition covers rounding.
            Assert.True(distance <= 0.5f * MathF.Sqrt(3f) + 1e-4f);
            // Compares the first half second with frames 13 to 15, from 1.625 to 1.875 seconds.
            // Taking the largest of several frames keeps one small random offset from deciding the
            // result.
            if (frame < 4)
            {
                largestEarly = MathF.Max(largestEarly, distance);
            }
            else if (frame >= 12)
            {
                largestLate = MathF.Max(largestLate, distance);
            }
        }

        // Guards against a shake that hardly moves, which would satisfy the distance limit above.
        Assert.True(largestEarly > 0.05f, $"early offset {largestEarly}");
        Assert.True(largestLate < largestEarly, $"late {largestLate} vs early {largestEarly}");
    }

    [Fact]
    public void Snapping_shake_offsets_are_whole_units()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        // Without the fade, a strength of 3 stays well above one unit, so rounding does not reduce
        // the offsets to zero towards the end.
        w.Tweens.ShakePosition(t, 1f, 3f, snapping: true, fadeOut: false);
        for (int frame = 0; frame < 8; frame++)
        {
            w.World.Step(TweenWorld.Frame);
            Vector3 p = t.LocalPosition;
            // A value that equals its own rounding is a whole number.
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
            Assert.Equal(MathF.Round(p.Z), p.Z);
        }
    }

    [Fact]
    public void Fade_keeps_the_colour_channels()
    {
        using var w = new TweenWorld();
        var sprite = w.Create().Object.Add<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        w.Tweens.FadeAlpha(sprite, 0f, 0.5f);
        // Four frames complete the half second, so alpha must be 0 while red, green and blue are
        // untouched.
        w.Frames(4);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), sprite.Color);
    }

    [Fact]
    public void Int_tween_reports_every_step_including_the_last()
    {
        using var w = new TweenWorld();
        int value = 0;
        var seen = new List<int>();
        // OnStep reads the variable the setter writes, so the list also shows that the value is
        // set before the callback runs.
        w.Tweens.Int(() => value, v => value = v, 100, 0.5f).WithEasing(Easing.Linear).OnStep(() => seen.Add(value));
        w.Frames(4);
        // Four frames cover the half second, each adding a quarter of 100; the final value must be
        // reported like the others.
        Assert.Equal(new[] { 25, 50, 75, 100 }, seen);
    }
}
