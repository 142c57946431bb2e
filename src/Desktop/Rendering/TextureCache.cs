using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.Rendering;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>Our pixel buffers as GPU textures: created on first use, their pixels sent again when the version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    // Room for the atlases, sprite sheets and pictures of a town and a duel together, so a sheet first drawn
    // mid-game does not grow the table under a frame.
    private const int ExpectedTextures = 128;

    private readonly Dictionary<Texture, Entry> _entries = new(ExpectedTextures, ReferenceEqualityComparer.Instance);
    private readonly DrawCalls _draw;

    public TextureCache(DrawCalls draw) => _draw = draw;

    public unsafe Texture2D Get(Texture texture)
    {
        if (_entries.TryGetValue(texture, out Entry entry))
        {
            if (entry.Version != texture.Version)
            {
                _draw.UpdateTexture(entry.Gpu, texture.Pixels);

                _entries[texture] = entry with { Version = texture.Version };
            }

            return entry.Gpu;
        }

        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        _entries[texture] = new Entry(gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
    }

    private readonly record struct Entry(Texture2D Gpu, int Version);
}
