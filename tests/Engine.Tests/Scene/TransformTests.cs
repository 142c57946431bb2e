/*
 * Checks the transform arithmetic with hand-worked values: placement through a parent,
 * reparenting, Euler conversion, direction vectors and LookAt. The expected numbers rest on y up,
 * yaw 0 facing +z, yaw 90 facing +x, and positive pitch tipping forward down. Most tests set
 * values on a Transform in a fresh world and read derived ones back; the two round-trip tests call
 * MathUtil directly. Comparisons go through AssertNear, which treats 0 and 360 degrees as equal.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// In the second row, local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by yaw 90 to (2, 0,
    /// 0) and moved by (1, 2, 3) to (3, 2, 3). The rows with a turn, a scale and an offset would
    /// fail if the steps were swapped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 90f, 1f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 2f, 3f, 0f, 90f, 2f, 0f, 0f, 1f, 3f, 2f, 3f)]
    [InlineData(0f, 0f, 0f, 0f, 180f, 2f, 1f, 0f, 0f, -2f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 90f, 0f, 1f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(5f, 0f, 0f, 0f, -90f, 0.5f, 0f, 2f, 2f, 4f, 1f, 0f)]
    public void World_position_goes_through_the_parents_scale_then_rotation_then_position(
        float px, float py, float pz, float pitch, float yaw, float scale, float lx, float ly, float lz, float ex, float ey, float ez)
    {
        using World world = TestWorlds.New(out _);
        Transform parent = world.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(px, py, pz);
        parent.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        parent.LocalScale = new Vector3(scale);
        Transform child = world.CreateObject("Child", parent).Transform;

        child.LocalPosition = new Vector3(lx, ly, lz);

        AssertNear(new Vector3(ex, ey, ez), child.Position);
        AssertNear(child.Position, parent.ToWorldPoint(child.LocalPosition));
        AssertNear(child.LocalPosition, parent.ToLocalPoint(child.Position));
        // Goes the other way: setting the world position has to undo the parent's placement to
        // find a local one, and reading it back must give the same point.
        child.Position = new Vector3(ex, ey, ez) + Vector3.UnitY;
        AssertNear(new Vector3(ex, ey + 1f, ez), child.Position);
    }

    /// <summary>
    /// Yaws add up and come back within 0 to 360: -90 + 30 gives -60, read as 300, and 270 + 180
    /// gives 450, read as 90.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 120f)]
    [InlineData(-90f, 30f, 300f)]
    [InlineData(270f, 180f, 90f)]
    public void World_rotation_composes_the_parents_and_the_local_yaw(float parentYaw, float localYaw, float expectedYaw)
    {
        using World world = TestWorlds.New(out _);
        Transform parent = world.CreateObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, parentYaw, 0f);
        Transform child = world.CreateObject("Child", parent).Transform;

        child.LocalEulerAngles = new Vector3(0f, localYaw, 0f);

        AssertNear(new Vector3(0f, expectedYaw, 0f), child.EulerAngles);
        child.EulerAngles = new Vector3(0f, 10f, 0f);
        // The local yaw is what remains after the parent's is taken away: with a parent at 90, 10
        // - 90 is -80, which wraps to 280.
        AssertNear(new Vector3(0f, MathUtil.Wrap(10f - parentYaw, 360f), 0f), child.LocalEulerAngles);
    }

    [Fact]
    public void Moving_a_parent_moves_the_child_and_bumps_its_version()
    {
        using World world = TestWorlds.New(out _);
        Transform parent = world.CreateObject("Parent").Transform;
        Transform child = world.CreateObject("Child", parent).Transform;
        child.LocalPosition = Vector3.UnitX;
        // Read after the child's own position is set, so only the parent's move can raise it
        // further.
        int version = child.Version;

        parent.Position = new Vector3(0f, 0f, 5f);

        Assert.True(child.Version > version);
        AssertNear(new Vector3(1f, 0f, 5f), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_or_the_local_placement(bool worldPositionStays)
    {
        using World world = TestWorlds.New(out _);
        Transform parent = world.CreateObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        Transform moved = world.CreateObject("Moved").Transform;
        moved.Position = new Vector3(1f, 2f, 3f);
        moved.EulerAngles = new Vector3(0f, 45f, 0f);

        // With true the local values are recomputed so that the object stays put in the world;
        // with false they are kept and the object jumps to wherever the parent puts them.
        moved.SetParent(parent, worldPositionStays);

        Assert.Same(parent, moved.Parent);
        Assert.DoesNotContain(moved.Object, world.Scene.RootObjects);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(1f, 2f, 3f), moved.Position);
            AssertNear(new Vector3(0f, 45f, 0f), moved.EulerAngles);
            // World scale stays at one under a parent scaled by 2, which takes a local scale of
            // one half.
            AssertNear(Vector3.One, moved.WorldScale);
        }
        else
        {
            AssertNear(new Vector3(1f, 2f, 3f), moved.LocalPosition);
            AssertNear(new Vector3(0f, 45f, 0f), moved.LocalEulerAngles);
            // Local (1, 2, 3) doubles to (2, 4, 6), yaw 90 turns it to (6, 4, -2), and the
            // parent's x of 10 makes it (16, 4, -2).
            AssertNear(new Vector3(10f + 6f, 4f, -2f), moved.Position);
        }

        moved.SetParent(null);
        // A null parent makes the object a root again, so it must return to the scene's root list.
        Assert.Contains(moved.Object, world.Scene.RootObjects);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using World world = TestWorlds.New(out _);
        Transform parent = world.CreateObject("Parent").Transform;
        Transform child = world.CreateObject("Child", parent).Transform;

        // Accepting this would close a loop, and a walk up the parents would then never reach a
        // root.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// The pitches stay off 90 and 270, where yaw and roll turn about the same axis and the angles
    /// are no longer unique. They also stay in the ranges a conversion back gives: a pitch of 100
    /// describes the same turn as 80 with yaw and roll shifted by 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 350f)]
    [InlineData(300f, 45f, 10f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 270f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = MathUtil.FromEuler(new Vector3(x, y, z));

        Vector3 back = MathUtil.ToEuler(q);

        AssertNear(new Vector3(x, y, z), back);
        Assert.True(MathUtil.Angle(q, MathUtil.FromEuler(back)) < 0.01f);
    }

    [Fact]
    public void A_turn_straight_up_still_round_trips_as_a_rotation()
    {
        // At pitch 90 forward points straight down and yaw and roll share an axis, so the three
        // angles may come back different. Only the rotations are compared, with a wider tolerance
        // than in the test above.
        Quaternion q = MathUtil.FromEuler(new Vector3(90f, 30f, 20f));

        Assert.True(MathUtil.Angle(q, MathUtil.FromEuler(MathUtil.ToEuler(q))) < 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 180f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(0f, -90f, -1f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f)]
    public void Forward_and_right_follow_yaw_and_pitch(float pitch, float yaw, float fx, float fz, float rx, float ry, float rz)
    {
        using World world = TestWorlds.New(out _);
        Transform t = world.CreateObject("T").Transform;

        t.EulerAngles = new Vector3(pitch, yaw, 0f);

        // The rows carry only x and z for forward, since its y is zero at level pitch. The one row
        // with pitch 90 expects straight down instead.
        Vector3 forward = pitch == 90f ? new Vector3(0f, -1f, 0f) : new Vector3(fx, 0f, fz);
        AssertNear(forward, t.Forward);
        AssertNear(new Vector3(rx, ry, rz), t.Right);
        // Ties the three axes together: forward (0, 0, 1) crossed with right (1, 0, 0) gives up
        // (0, 1, 0). Swapping the operands would flip the sign.
        AssertNear(Vector3.Cross(t.Forward, t.Right), t.Up);
    }

    /// <summary>
    /// The last row looks from (1, 1, 1) to a point almost overhead, where the direction comes
    /// close to world up and holding the roll steady is hardest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-3f, 4f, -2f)]
    [InlineData(0f, 8f, 0.001f)]
    public void Look_at_points_forward_at_the_target_and_keeps_up_near_world_up(float x, float y, float z)
    {
        using World world = TestWorlds.New(out _);
        Transform t = world.CreateObject("T").Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        var target = new Vector3(x, y, z);

        t.LookAt(target);

        AssertNear(Vector3.Normalize(target - t.Position), t.Forward);
        // Up may tilt as far as horizontal but must not point below it, which rules out an
        // upside-down result; the next line keeps right level, which rules out roll.
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) >= -1e-4f);
        Assert.True(MathF.Abs(Vector3.Dot(t.Right, Vector3.UnitY)) < 1e-3f);
    }

    [Fact]
    public void Look_at_its_own_position_changes_nothing()
    {
        using World world = TestWorlds.New(out _);
        Transform t = world.CreateObject("T").Transform;
        t.EulerAngles = new Vector3(0f, 30f, 0f);

        // The direction to its own position has zero length and cannot be normalized, so the
        // rotation set before has to survive.
        t.LookAt(t.Position);

        AssertNear(new Vector3(0f, 30f, 0f), t.EulerAngles);
    }

    /// <summary>
    /// Compares component by component, so an angle that wraps in one axis does not hide a
    /// difference in another.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Vector3 difference = expected - actual;
        for (int i = 0; i < 3; i++)
        {
            // Angles near 0 and 360 are the same angle.
            float d = MathF.Abs(difference[i]);
            // Expecting 0 and getting 359.9995 gives a difference of 359.9995, which is within
            // 0.001 of 360 and passes.
            Assert.True(d < 1e-3f || MathF.Abs(d - 360f) < 1e-3f, $"expected {expected}, got {actual}");
        }
    }
}
