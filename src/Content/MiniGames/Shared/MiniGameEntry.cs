using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Everything the rest of the content knows of one mini-game. Its <see cref="Number"/> is written here only: the
/// catalog names the template, the pictures, the cartridge and their resource paths from it.
/// </summary>
public sealed class MiniGameEntry
{
    public required int Number { get; init; }

    /// <summary>A short Latin name for logs and benchmark figures ("tap", "snake").</summary>
    public required string Key { get; init; }

    public required MiniGameFamily Family { get; init; }

    /// <summary>Fills the template the catalog made for this entry (its root, camera and background already there).</summary>
    public required Action<MiniGameTemplate> Build { get; init; }

    /// <summary>The screen's clear colour, also behind the game's picture.</summary>
    public required Color Background { get; init; }

    /// <summary>Sprites laid on the 32 × 28 game picture at pixel positions (top-left, y down).</summary>
    public required Func<(Sprite Sprite, int X, int Y)[]> Picture { get; init; }

    /// <summary>The cartridge's shell colour.</summary>
    public required Color Plastic { get; init; }

    public required MiniGamePrompt Prompt { get; init; }

    /// <summary>The name of the game's name in the game's texts, shown in the shop and the selection menu.</summary>
    public required string NameKey { get; init; }

    /// <summary>Candy the shop asks for it.</summary>
    public required int Price { get; init; }

    /// <summary>Advertisements that unlock it in the shop instead of candy; at least 1.</summary>
    public required int Advertisements { get; init; }

    /// <summary>False for a game the player owns from the start: the shop and the forecast never hand it out.</summary>
    public bool Offered { get; init; } = true;
}
