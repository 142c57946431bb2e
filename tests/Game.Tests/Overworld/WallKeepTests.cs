/*
 * Plays the overworld in a headless-style test session and measures how far the camera stays from
 * a building's wall. FacingAWall builds the starting state for both tests: it starts play, clears
 * the challengers away, searches by raycast for a broad wall and places the avatar before it. The
 * test then walks or turns the avatar and lets time pass, after which EyeToWall measures the gap
 * from the camera itself. Limits are taken from the WallKeep component's own keep value, so they
 * follow it when it is tuned.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

/// <summary>The view near the first town's buildings.</summary>
public sealed class WallKeepTests
{
    [Fact]
    public void Walking_straight_at_a_wall_stops_the_eye_short_of_it()
    {
        using TouchPlayer app = FacingAWall(3f, 0f, out WallKeep keep);

        // The condition never holds, so the avatar keeps walking for the full three seconds,
        // pressing on against the wall once it gets there.
        app.WalkUntil(() => false, 3f);
        app.Wait(0.3f);

        // The upper limit matters too: without it, an avatar that stopped well before the wall
        // would pass.
        Assert.InRange(EyeToWall(app), keep.keep - 0.15f, keep.keep + 0.6f);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    [InlineData(0f)]
    public void Turning_to_a_wall_stood_close_to_eases_the_eye_back_off_it(float turnDegrees)
    {
        // Half a metre from the wall, then turned to it (0: already facing it, as after a knock).
        using TouchPlayer app = FacingAWall(0.6f, turnDegrees, out WallKeep keep);
        Transform body = app.Character.Transform;
        // Takes back the turn that FacingAWall added, leaving the body's yaw equal to the search
        // direction. With 0 this changes nothing.
        body.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, -turnDegrees * MathF.PI / 180f);

        app.Wait(0.8f);

        Assert.True(EyeToWall(app) >= keep.keep - 0.15f, $"the eye is {EyeToWall(app):F2} from the wall");
    }

    /// <summary>The avatar <paramref name="distance"/> from a building's wall found ahead of the start, turned <paramref name="turnDegrees"/> away from it.</summary>
    private static TouchPlayer FacingAWall(float distance, float turnDegrees, out WallKeep keep)
    {
        var app = new TouchPlayer(5);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(0.1f);
        var town = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(town);
        foreach (Challenger c in town)
        {
            // Stopped and moved 400 units off, the challengers can neither block the search rays
            // nor get in the avatar's way.
            c.StopAgent(true);
            c.Transform.Position += new Vector3(0f, 0f, 400f);
        }

        Transform body = app.Character.Transform;
        Physics3DWorld physics = Physics3DWorld.Install(app.World);
        Vector3 eye = app.Game.cam!.quarnCamera.Transform.Position;
        for (int degrees = 0; degrees < 360; degrees += 5)
        {
            float yaw = degrees * MathF.PI / 180f;
            var direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            // Accepts a hit only if it is no navigating character, is met within about 18 degrees
            // of square (cosine above 0.95), is broad, and lies over a metre beyond the wanted
            // distance. For a distance of 3 the wall must be more than 4 units from the eye.
            if (physics.Raycast(eye, direction, out RayHit3D hit, 25f, hitTriggers: false) && hit.Object.Get<Engine.Navigation.NavAgent>() == null
                && MathF.Abs(Vector3.Dot(hit.Normal, direction)) > 0.95f && hit.Distance > distance + 1f && WideWall(physics, eye, direction, hit))
            {
                Vector3 stand = hit.Point - (direction * distance);
                // Keeps the body's own height, because the hit point lies at eye level.
                body.Position = stand with { Y = body.Position.Y };
                body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + (turnDegrees * MathF.PI / 180f));
                app.Step();
                keep = app.Character.Get<WallKeep>()!;
                return app;
            }
        }

        throw new InvalidOperationException("no wall square ahead of the start");
    }

    /// <summary>Rays 1.5 units to either side meet the same wall: the view ahead is wall, not a corner.</summary>
    private static bool WideWall(Physics3DWorld physics, Vector3 eye, Vector3 direction, RayHit3D hit)
    {
        // The direction turned a quarter about the vertical: facing (0, 0, 1) gives (1.5, 0, 0).
        var side = new Vector3(direction.Z, 0f, -direction.X) * 1.5f;
        return physics.Raycast(eye + side, direction, out RayHit3D right, 30f, hitTriggers: false) && right.Collider == hit.Collider
            && physics.Raycast(eye - side, direction, out RayHit3D left, 30f, hitTriggers: false) && left.Collider == hit.Collider;
    }

    private static float EyeToWall(TouchPlayer app)
    {
        Transform eye = app.Game.cam!.quarnCamera.Transform;
        // Flattened, so that a camera looking up or down does not lengthen the measured distance.
        Vector3 ahead = Vector3.Normalize(eye.Forward with { Y = 0f });
        Assert.True(Physics3DWorld.Install(app.World).Raycast(eye.Position, ahead, out RayHit3D hit, 30f, hitTriggers: false), "no wall ahead");
        return hit.Distance;
    }
}
