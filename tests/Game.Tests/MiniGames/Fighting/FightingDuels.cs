/*
 * Pairs each fighting game's entry with its scripted player; Smasher is a factory because its
 * players count their strikes, while Catcher and Cutter take the rig directly.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Game.Tests.MiniGames.Fighting;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The fighting games' rows of the duel table.</summary>
public static class FightingDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(CarGame.Entry, FightingPlayers.Smasher) { MashingWins = "every strike on a part still standing is a point" },
        new(BubbleGame.Entry, FightingPlayers.Catcher, idleScoresNothing: false),
        new(BambooGame.Entry, FightingPlayers.Cutter),
    ];
}
