using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Ui;

/// <summary>How well a text reads on its background, as the ratio of their relative luminances (sRGB, as the web's
/// accessibility guidelines measure it): 1 is none, 21 black on white.</summary>
public static class Contrast
{
    /// <summary>The least a button's label may have against its face: the guidelines' figure for large, bold text.</summary>
    public const float LabelMinimum = 3f;

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// White where it reads on the face (the design's look), else the ink: the sunny faces (orange, green, teal) keep
    /// their colour and carry dark labels instead.
    /// </summary>
    public static Color LabelOn(Color face) => Ratio(Palette.White, face) >= LabelMinimum ? Palette.White : Palette.Ink;

    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
