namespace CartridgeDuel.Engine.Rendering;

/// <summary>The cameras and renderers that are enabled on active objects; the host draws from these lists.</summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = new();

    public List<MeshRenderer> MeshRenderers { get; } = new();

    // Room for a busy mini-game's sprites besides the scene's own, so that spawning does not grow the list mid-play.
    public List<SpriteRenderer> SpriteRenderers { get; } = new(512);

    public List<TargetQuadRenderer> TargetQuads { get; } = new();

    /// <summary>Background of the main view: the sky's top and horizon colours and the fog colour and range (world units).</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#4FA8F0");

    public Color SkyHorizon { get; set; } = Color.FromHex("#BFE6FF");

    public Color FogColor { get; set; } = Color.FromHex("#CFEFFF");

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 120f;
}
