using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Maps;

/// <summary>A town's palette: sky gradient, fog, grass, streets and the colour of its fences and bus stop.</summary>
public sealed record TownMood(Color SkyTop, Color SkyHorizon, Color Fog, Color Grass, StreetLook Streets, Color Fence, Color Accent);
