namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Every game's duel row, keyed by game number; each family keeps its rows beside its tests.</summary>
public static class DuelTable
{
    public static readonly DuelRow[] Rows =
    [
        .. FirstDuels.Rows,
        .. ShootingDuels.Rows,
        .. RacingDuels.Rows,
        .. BallSportDuels.Rows,
        .. FightingDuels.Rows,
        .. PuzzleDuels.Rows,
    ];

    public static DuelRow Row(int game) => Rows.Single(r => r.Game == game);
}
