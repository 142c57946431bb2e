using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The shooting games' rows of the duel table; each duel gets a player of its own.</summary>
public static class ShootingDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(SpaceGame.Entry, () => new ShootingPlayers().Gunner),
        new(ZombieGame.Entry, () => new ShootingPlayers().Sniper),

        // The streams of these two run by themselves: an idle player only has to lose.
        new(AimGame.Entry, () => new ShootingPlayers().Aimer, IdleScoresNothing: false),
        new(PeeGame.Entry, Player: () => new Waterer().Play, IdleScoresNothing: false),
    ];
}
