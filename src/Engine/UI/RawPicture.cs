using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.UI;

/// <summary>A texture or a camera's render target drawn as is (the shop's 3D cartridge view).</summary>
public sealed class RawPicture : UiGraphic
{
    /// <summary>Drawn when set; else <see cref="Texture"/>.</summary>
    public RenderTarget? Target;

    public Texture? Texture;

    /// <summary>The part of the picture to show, as fractions of it ((0, 0) its top-left).</summary>
    public UiBounds UvRect = new(0f, 0f, 1f, 1f);
}
