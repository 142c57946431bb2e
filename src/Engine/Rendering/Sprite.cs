using System.Numerics;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>A rectangle of a texture drawn as a picture; its size in world units is its pixel size / <see cref="PixelsPerUnit"/>.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, float pixelsPerUnit = 16f)
        : this(name, texture, 0, 0, texture.Width, texture.Height, pixelsPerUnit)
    {
    }

    public Sprite(string name, Texture texture, int x, int y, int width, int height, float pixelsPerUnit = 16f)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, rows from the top.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The point of the sprite at the object's position, in [0, 1] from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
