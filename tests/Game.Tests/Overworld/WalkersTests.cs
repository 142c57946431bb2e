using System.Numerics;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;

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
}
