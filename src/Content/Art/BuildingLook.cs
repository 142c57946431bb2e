using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>The colours and roof shape of one building.</summary>
public sealed record BuildingLook(Color Wall, Color Roof, Color Trim, Color Window, Color Door, Color Awning, bool Gable = false);
