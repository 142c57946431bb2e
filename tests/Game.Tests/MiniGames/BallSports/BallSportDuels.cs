using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The ball-sport games' rows of the duel table; each duel gets a player of its own.</summary>
public static class BallSportDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(PenaltyGame.Entry, () => new BallPlayers().Kicker),
        new(BasketballGame.Entry, () => new BallPlayers().Shooter),
        new(BaseballGame.Entry, () => new BallPlayers().Batter)
        {
            MashingWins = "every swing at a hittable pitch scores again and a swing at nothing costs nothing",
        },
    ];
}
