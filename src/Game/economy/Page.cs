using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One physical page of the bag: the picture, the cartridge object and the name label of each of its slots.</summary>
[PlainRecord]
public sealed class Page
{
    public Picture[] images = Array.Empty<Picture>();
    public SceneObject[] cartouches = Array.Empty<SceneObject>();

    /// <summary>The game's name under each cartridge, so a player can tell what it holds.</summary>
    public TextLabel[] names = Array.Empty<TextLabel>();
}
