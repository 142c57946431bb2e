/*
 * Pairs each game with its scripted player; DuelTable splices these rows into the full table.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Game.Tests.MiniGames.Racing;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The steering and racing games' rows of the duel table.</summary>
public static class RacingDuels
{
    /// <summary>
    /// GhostHunter and Skater carry nothing between frames; Bouncer and Sprinter are made anew per
    /// duel, with their own timers.
    /// </summary>
    public static readonly DuelRow[] Rows =
    [
        new(GhostGame.Entry, RacingPlayers.GhostHunter),
        new(BlobGame.Entry, RacingPlayers.Skater),
        new(BounceGame.Entry, RacingPlayers.Bouncer),
        new(RaceGame.Entry, () => RacingPlayers.Sprinter(4f, rests: true))
        {
            MashingWins = "each press speeds the runner up and a dry bar costs only its refill: mashing outruns resting",
        },
    ];
}
