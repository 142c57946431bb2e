using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Starts a ball game on a rig from its own template builder, whether or not the catalog lists it yet.</summary>
public static class BallGames
{
    private static readonly Dictionary<int, Func<World, RenderTarget, SceneObject>> s_builders = new()
    {
        [12] = PenaltyGame.Build,
        [13] = BasketballGame.Build,
        [14] = BaseballGame.Build,
    };

    public static MiniGameRig Started(int number, int seed = 1)
    {
        var rig = new MiniGameRig(seed);
        Func<World, RenderTarget, SceneObject> build = s_builders[number];
        rig.Game.Registry.RegisterLazy("MiniGames/MiniGame" + number, () => build(rig.World, ConsoleScreen.CreateTarget()));
        rig.Plug(number);
        rig.World.RunFrames(2);
        return rig;
    }
}
