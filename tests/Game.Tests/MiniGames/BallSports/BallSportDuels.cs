using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The ball-sport games' rows of the duel table; their players share state that each duel clears first.</summary>
public static class BallSportDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(PenaltyGame.Entry, () => Fresh(BallPlayers.Kicker)),
        new(BasketballGame.Entry, () => Fresh(BallPlayers.Shooter)),
        new(BaseballGame.Entry, () => Fresh(BallPlayers.Batter)),
    ];

    private static Action<MiniGameRig> Fresh(Action<MiniGameRig> player)
    {
        BallPlayers.Reset();
        return player;
    }
}
