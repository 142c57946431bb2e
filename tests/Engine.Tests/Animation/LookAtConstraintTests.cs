/*
 * Each test builds a small world, points a LookAtConstraint at one or more sources, steps the
 * world once and compares the constrained object's forward vector with the expected direction.
 * Only one step is taken, so the constraint must already be right in the frame in which the source
 * moves.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Animation;

public sealed class LookAtConstraintTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Faces_the_first_active_source_after_it_moved_in_a_late_hook(bool keepUpright)
    {
        Transform camera = _world.CreateObject("Cam").Transform;
        // The camera gets its position only in OnAfterUpdate, so a constraint solved before the
        // late hooks would aim at its old place.
        camera.Object.Add<MoveLate>().To = new Vector3(0f, 5f, 10f);
        Transform hidden = _world.CreateObject("Hidden").Transform;
        hidden.Position = new Vector3(-10f, 0f, 0f);
        hidden.Object.SetActive(false);
        Transform tag = _world.CreateObject("NameTag").Transform;
        var constraint = tag.Object.Add<LookAtConstraint>();
        constraint.KeepUpright = keepUpright;
        constraint.SetSource(0, hidden);
        constraint.SetSource(1, null);
        // Slot 0 is inactive and slot 1 is empty, so the search must pass over both to reach the
        // camera.
        constraint.SetSource(2, camera);

        _world.Step(0.1f);

        // Keeping upright drops the height: (0, 5, 10) becomes (0, 0, 10), about 27 degrees lower,
        // far beyond the tolerance.
        Vector3 expected = keepUpright ? new Vector3(0f, 0f, 10f) : new Vector3(0f, 5f, 10f);
        Assert.True(MathUtil.Angle(tag.Forward, expected) < 0.05f, $"forward {tag.Forward}");
        Assert.True(tag.Up.Y > 0f);
    }

    [Fact]
    public void A_copy_faces_the_same_outside_source()
    {
        Transform camera = _world.CreateObject("Cam").Transform;
        camera.Position = new Vector3(10f, 0f, 0f);
        SceneObject template = _world.CreateTemplate("Challenger");
        // The camera is not part of the template, so the copy has to keep pointing at this same
        // object.
        template.Add<LookAtConstraint>().SetSource(0, camera);

        SceneObject copy = _world.Instantiate(template);
        _world.Step(0.1f);

        Assert.True(MathUtil.Angle(copy.Transform.Forward, Vector3.UnitX) < 0.05f);
    }

    private sealed class MoveLate : Behaviour
    {
        public Vector3 To;

        protected internal override void OnAfterUpdate() => Transform.Position = To;
    }
}
