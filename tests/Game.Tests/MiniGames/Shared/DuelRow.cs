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

    /// <summary>A row whose player is a plain method that keeps no state.</summary>
    public DuelRow(MiniGameEntry entry, Action<MiniGameRig> player, bool idleScoresNothing = true)
        : this(entry, () => player, idleScoresNothing)
    {
    }
}
