using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Starts a game of the duel table on a rig from its catalog entry, whether or not the catalog lists it yet.</summary>
public static class StartedGame
{
    public static MiniGameRig Of(int number, int seed = 1)
    {
        var rig = new MiniGameRig(seed);
        rig.Plug(DuelTable.Row(number).Entry);
        rig.World.RunFrames(2);
        return rig;
    }
}
