using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The shooting games' rows of the duel table.</summary>
public static class ShootingDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(SpaceGame.Entry, ShootingPlayers.Gunner),
        new(ZombieGame.Entry, ShootingPlayers.Sniper),

        // The streams of these two run by themselves: an idle player only has to lose.
        new(AimGame.Entry, ShootingPlayers.Aimer, idleScoresNothing: false),
        new(PeeGame.Entry, Player: () => new Waterer().Play, IdleScoresNothing: false),
    ];
}
