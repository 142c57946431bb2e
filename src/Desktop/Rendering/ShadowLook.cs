using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>What a cached shadow texture's pixels depend on: the small shadow it holds and one layer's opacity.</summary>
internal readonly record struct ShadowLook(UiBounds Shape, float Radius, float Soft, byte LayerAlpha);
