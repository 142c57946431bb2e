using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One physical page of the bag: the picture and the cartridge object of each of its slots.</summary>
[PlainRecord]
public sealed class Page
{
    public Picture[] images = Array.Empty<Picture>();
    public SceneObject[] cartouches = Array.Empty<SceneObject>();
}
