using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The shooting games' rows of the duel table; their players share state that each duel clears first.</summary>
public static class ShootingDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(SpaceGame.Entry, () => Fresh(ShootingPlayers.Gunner)),
        new(ZombieGame.Entry, () => Fresh(ShootingPlayers.Sniper)),

        // The streams of these two run by themselves: an idle player only has to lose.
        new(AimGame.Entry, () => Fresh(ShootingPlayers.Aimer), IdleScoresNothing: false),
        new(PeeGame.Entry, Player: () => new Waterer().Play, IdleScoresNothing: false),
    ];

    private static Action<MiniGameRig> Fresh(Action<MiniGameRig> player)
    {
        ShootingPlayers.Reset();
        return player;
    }
}
