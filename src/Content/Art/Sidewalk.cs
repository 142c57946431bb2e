using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>A pavement beside a road: its colour and width in world units.</summary>
public sealed record Sidewalk(Color Color, float Width);
