using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>What a <see cref="TestGame"/> holds: the seed, the stored settings and how much content is registered.</summary>
public sealed class TestGameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Off: the world makes every copy afresh instead of reusing kept ones (see <c>World.KeepCopies</c>).</summary>
    public bool ReuseCopies { get; init; } = true;

    /// <summary>The stored settings to use; a fresh memory store when none. A given store is not disposed with the game.</summary>
    public ISettingsStore? Store { get; init; }

    public int Maps { get; init; } = 4;

    public int IgnoreFirstMapRandom { get; init; } = 1;

    public int MiniGames { get; init; } = 3;

    public int CartSprites { get; init; } = 3;

    public string[] Sounds { get; init; } = ["8bit_Jump", "Candy", "Music_Town"];

    /// <summary>Publisher host choices; none leaves the managers on their defaults.</summary>
    public PublisherOptions? Publisher { get; init; }

    /// <summary>The host's say in the language (the run's choice, the system's); none leaves the game on its own rule.</summary>
    public LanguageOptions? Language { get; init; }
}
