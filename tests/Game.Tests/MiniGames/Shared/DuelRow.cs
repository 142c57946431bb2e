using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// One game in the duel table: its catalog entry, a maker of its attentive scripted player (fresh for every duel,
/// so players that keep state start clean) and whether a player who presses nothing scores nothing at all (false
/// for games that score a little by themselves, where such a player only has to lose).
/// </summary>
public sealed record DuelRow(MiniGameEntry Entry, Func<Action<MiniGameRig>> Player, bool IdleScoresNothing = true)
{
    public int Game => Entry.Number;

    /// <summary>
    /// Why a blind masher may beat a rank-2 opponent here (the game's rules make pressing fast the play, or the
    /// tuning has not yet got it under), or none: then the masher must lose to rank 2.
    /// </summary>
    public string? MashingWins { get; init; }

    /// <summary>A row whose player is a plain method that keeps no state.</summary>
    public DuelRow(MiniGameEntry entry, Action<MiniGameRig> player, bool idleScoresNothing = true)
        : this(entry, () => player, idleScoresNothing)
    {
    }
}
