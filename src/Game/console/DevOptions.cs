namespace CartridgeDuel.Gameplay.Console;

/// <summary>A world service the host adds when the developer keys are on; without it they do nothing.</summary>
public sealed class DevOptions
{
    /// <summary>The editor-testing keys (H opens the shop) answer.</summary>
    public bool Keys { get; init; }

    /// <summary>The mini-game every duel plays, instead of the one the duel counter or the owned games choose.</summary>
    public int? DuelGame { get; init; }
}
