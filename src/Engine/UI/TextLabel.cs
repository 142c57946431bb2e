using System.Text;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A line or block of text of any Unicode characters (CJK included) in its rectangle. The host shapes and draws it
/// with the shipped font; sizes are reference pixels. Labels let hits through by default.
/// </summary>
public sealed class TextLabel : UiGraphic
{
    /// <summary>Glyph height, reference pixels.</summary>
    public float FontSize = 48f;

    public HorizontalTextAlign HorizontalAlign = HorizontalTextAlign.Center;

    public VerticalTextAlign VerticalAlign = VerticalTextAlign.Middle;

    /// <summary>Breaks lines at the rectangle's width (between words, or between any two CJK characters).</summary>
    public bool Wrap = true;

    /// <summary>Outline drawn around every glyph when its width (reference pixels) is above 0: big outlined numbers.</summary>
    public Color OutlineColor = Color.Black;

    public float OutlineWidth;

    [Scene.SceneSet]
    private string _text = string.Empty;

    public TextLabel() => HitTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The characters of the text as Unicode scalar values (what the host looks up in the font); no allocation.</summary>
    public StringRuneEnumerator Runes => _text.EnumerateRunes();
}
