using System.Numerics;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

/// <summary>The town's walkers and the player's avatar, in each real town.</summary>
public sealed class WalkersTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_walker_passes_through_the_avatar_standing_in_its_way(int town)
    {
        var store = new MemorySettingsStore();
        store.SetInt("LEVEL1", town + 1);
        using var app = new TouchPlayer(11, store);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(0.5f);
        var walkers = new List<NavAgent>();
        app.Game.map!.Object.CollectInChildren(walkers, includeInactive: false);
        Assert.NotEmpty(walkers);
        float keepClear = app.Character.Get<NavObstacle>()!.Radius;

        int tried = 0;
        foreach (NavAgent walker in walkers)
        {
            if (walker.IsStopped || walker.Velocity.LengthSquared() < 0.25f)
            {
                continue;
            }

            // Step into its way, a second's walk ahead of it, and stand there.
            tried++;
            Vector3 ahead = walker.Transform.Position + walker.Velocity;
            app.Character.Transform.Position = new Vector3(ahead.X, app.Character.Transform.Position.Y, ahead.Z);
            float closest = float.PositiveInfinity;
            for (int frame = 0; frame < 180; frame++)
            {
                app.Step();
                foreach (NavAgent other in walkers)
                {
                    Vector3 offset = other.Transform.Position - app.Character.Transform.Position;
                    closest = MathF.Min(closest, new Vector2(offset.X, offset.Z).Length() - other.Radius);
                }
            }

            // Two walkers avoiding each other beside the avatar may graze its keep-clear ring by a few centimetres
            // (seen in the market); the capsule (0.35) and the eye at its centre stay well clear of them.
            Assert.True(closest >= keepClear - 0.05f, $"{walker.Object.Name} came within {closest} of the avatar's edge");
        }

        Assert.True(tried > 0, "no walker was walking");
    }

    /// <summary>Sideways offsets (world units, right of the line to the opponent) and shares of its length where a walker is sent across.</summary>
    [Theory]
    [InlineData(-3f, 0.35f)]
    [InlineData(3f, 0.6f)]
    [InlineData(-2f, 0.9f)]
    public void From_the_fight_press_to_the_duels_end_no_walker_crosses_the_view_in_front_of_the_opponent(float side, float share)
    {
        using var app = new TouchPlayer(11);
        Challenger opponent = Scenarios.DuelRoad.PlayAndWalkUp(app);
        Camera view = app.Game.cam!.quarnCamera;
        var town = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(town, includeInactive: false);
        NavAgent crosser = town.First(c => c != opponent).Get<NavAgent>()!;
        app.Tap(app.Hud.bFight);

        // Sent across the line to the opponent, from one side of the view to the other.
        Vector3 from = app.Character.Transform.Position;
        Vector3 along = opponent.Transform.Position - from;
        var right = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
        Vector3 crossing = from + (along * share);
        crosser.Warp(crossing + (right * side));
        crosser.IsStopped = false;
        crosser.Destination = crossing - (right * side);

        // Ten seconds: the console's rise, the cartridge, the countdown and the duel's first seconds.
        for (int frame = 0; frame < 600; frame++)
        {
            app.Step();
            Vector3 v = view.WorldToViewport(crosser.Transform.Position + new Vector3(0f, 1f, 0f));
            float depthOpponent = view.WorldToViewport(opponent.Transform.Position).Z;

            // Its body's half-width (0.35) either side of its centre, at its depth, as a share of the view's width.
            float halfWidth = 0.35f / (2f * v.Z * MathF.Tan(view.FieldOfView * MathF.PI / 360f) * view.Aspect);
            bool inFront = v.Z > 0f && v.Z < depthOpponent && v.X + halfWidth > 0f && v.X - halfWidth < 1f;
            Assert.False(inFront, $"{crosser.Object.Name} stands in the view at {v} on frame {frame}");
        }
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(2f)]
    [InlineData(4.5f)]
    public void An_opponent_nearer_than_the_duel_distance_at_the_fight_press_steps_back_to_it(float near)
    {
        using var app = new TouchPlayer(11);
        Challenger opponent = Scenarios.DuelRoad.PlayAndWalkUp(app);
        Transform body = app.Character.Transform;
        opponent.Transform.Position = body.Position + (Vector3.Normalize(body.Forward with { Y = 0f }) * near);
        app.Step();
        float pressed = Scenarios.DuelRoad.Distance(app, opponent);
        app.Tap(app.Hud.bFight);
        app.Wait(0.8f);

        float expected = MathF.Max(pressed, Challenger.DuelDistance);
        Assert.InRange(Scenarios.DuelRoad.Distance(app, opponent), expected - 0.05f, expected + 0.05f);
    }
}
