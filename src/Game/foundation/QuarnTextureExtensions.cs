using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Gameplay.Foundation;

public static class QuarnTextureExtensions
{
    /// <summary>A new texture of the same size holding a copy of the pixels.</summary>
    public static Texture Duplicate(this Texture that)
    {
        var copy = new Texture(that.Name, that.Width, that.Height) { PointFilter = that.PointFilter };
        Array.Copy(that.Pixels, copy.Pixels, that.Pixels.Length);
        return copy;
    }
}
