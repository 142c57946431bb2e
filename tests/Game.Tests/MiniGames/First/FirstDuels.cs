/*
 * Pairs each of the first games' entries with the scripted player that plays it, and gives the tap
 * game a reason why mashing wins there.
 */
using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The first games' rows of the duel table.</summary>
public static class FirstDuels
{
    public static readonly DuelRow[] Rows =
    [
        new(TapGame.Entry, ScriptedPlayers.Tapper) { MashingWins = "every press of A is a point" },
        new(JumpGame.Entry, ScriptedPlayers.Jumper),
        new(ShipGame.Entry, ScriptedPlayers.Pilot),
        new(SnakeGame.Entry, ScriptedPlayers.SnakeCharmer),
    ];
}
