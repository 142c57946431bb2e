using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>The colours of a town's streets.</summary>
public sealed record StreetLook(Color Road, Color Lane, Color Kerb, Sidewalk Sidewalk);
