using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>How one person looks: colours of skin, shirt, trousers, hair and shoes, a hair style (0 short, 1 long, 2 bun, 3 cap) and a height factor.</summary>
public sealed record PersonLook(Color Skin, Color Shirt, Color Pants, Color Hair, Color Shoes, int HairStyle, float Height = 1f);
