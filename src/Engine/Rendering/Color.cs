/*
 * Holds an immutable RGBA colour whose operations return new values without clamping, so a caller
 * that needs channels in [0, 1] must limit them itself.
 */
using System.Globalization;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>A colour with channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        string s = hex.TrimStart('#');
        // Alpha is read only when there are at least eight digits: "#FF8000" gives about (1,
        // 0.502, 0, 1). Fewer than six digits throw in Channel.
        return new Color(Channel(s, 0), Channel(s, 2), Channel(s, 4), s.Length >= 8 ? Channel(s, 6) : 1f);
    }

    private static float Channel(string s, int at) =>
        int.Parse(s.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// A t outside [0, 1] extrapolates: channels 0 and 1 at t = 1.5 give 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Leaves alpha alone, whereas the * operator multiplies it too.
    /// </summary>
    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);
}
