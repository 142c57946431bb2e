using CartridgeDuel.Engine.Rendering;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>One raylib render texture per render target, made on first use. Their pictures are stored bottom row first.</summary>
internal sealed class TargetCache : IDisposable
{
    // Room for every target a town, the shop and a duel draw into, so a target first used mid-play does not grow the table.
    private readonly Dictionary<RenderTarget, RenderTexture2D> _entries = new(32, ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(RenderTarget target)
    {
        if (!_entries.TryGetValue(target, out RenderTexture2D texture))
        {
            texture = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(texture.Texture, target.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
            _entries[target] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (RenderTexture2D texture in _entries.Values)
        {
            Raylib.UnloadRenderTexture(texture);
        }

        _entries.Clear();
    }
}
