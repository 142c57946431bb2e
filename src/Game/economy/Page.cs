using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One physical page of the bag: the picture, the cartridge object, the name label and the best time of each of its slots.</summary>
[PlainRecord]
public sealed class Page
{
    public Picture[] images = Array.Empty<Picture>();
    public SceneObject[] cartouches = Array.Empty<SceneObject>();

    /// <summary>The game's name under each cartridge, so a player can tell what it holds.</summary>
    public TextLabel[] names = Array.Empty<TextLabel>();

    /// <summary>Under each slot's picture: the game's best practice time, empty without one.</summary>
    public TextLabel?[] bests = Array.Empty<TextLabel?>();
}
