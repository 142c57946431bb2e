using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Gameplay.Foundation;

public static class QuarnSpriteExtensions
{
    /// <summary>A new sprite over a copy of the sprite's texture, covering the whole texture, pivot at its centre.</summary>
    public static Sprite Duplicate(this Sprite that)
    {
        Texture texture = that.Texture.Duplicate();
        return new Sprite(that.Name, texture, that.PixelsPerUnit) { Pivot = new Vector2(0.5f, 0.5f) };
    }
}
