namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Starts a ball game on a rig from its catalog entry, whether or not the catalog lists it yet.</summary>
public static class BallGames
{
    public static MiniGameRig Started(int number, int seed = 1) => StartedGame.Of(number, seed);
}
