using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The reflex and puzzle games' rows of the duel table.</summary>
public static class PuzzleDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(RockPaperScissorsGame.Entry, PuzzlePlayers.Hands),
        new(ChoiceGame.Entry, PuzzlePlayers.Chooser),
        new(CatchGame.Entry, PuzzlePlayers.Catcher, idleScoresNothing: false),
        new(StackGame.Entry, PuzzlePlayers.Stacker, idleScoresNothing: false),
    ];
}
