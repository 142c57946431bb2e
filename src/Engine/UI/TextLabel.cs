using System.Text;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A line or block of text of any Unicode characters (CJK included) in its rectangle. The host shapes and draws it
/// with the shipped font; sizes are reference pixels. Labels let hits through by default. A label given a
/// <see cref="TextKey"/> shows that key's text from the world's <see cref="TextCatalog"/> and follows its language,
/// shown or hidden, template or copy; setting <see cref="Text"/> shows that text as it is.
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

    /// <summary>
    /// The smallest glyph height (reference pixels) the host shrinks the text to when a line is wider than its
    /// rectangle, before it wraps; 0 gives <see cref="DefaultMinShare"/> of <see cref="FontSize"/>, and at or above
    /// <see cref="FontSize"/> the text never shrinks and only wraps.
    /// </summary>
    public float MinFontSize;

    /// <summary>A text that does not say how small it may go keeps this share of its size.</summary>
    public const float DefaultMinShare = 0.7f;

    /// <summary>The glyph height the text may shrink to, reference pixels.</summary>
    public float ShrinkLimit => MinFontSize > 0f ? MathF.Min(MinFontSize, FontSize) : FontSize * DefaultMinShare;

    [Scene.SceneSet]
    private string _text = string.Empty;

    [Scene.SceneSet]
    private string? _key;

    private TextCatalog? _catalog;
    private int _version = -1;

    public TextLabel() => HitTarget = false;

    public string Text
    {
        get
        {
            if (_key != null)
            {
                Resolve(_key);
            }

            return _text;
        }

        set
        {
            _key = null;
            _text = value ?? string.Empty;
        }
    }

    /// <summary>The name of the shown text in the world's texts, or none when the text was set as it is.</summary>
    public string? TextKey
    {
        get => _key;
        set
        {
            _key = value;
            _version = -1;
        }
    }

    /// <summary>The characters of the text as Unicode scalar values (what the host looks up in the font); no allocation.</summary>
    public StringRuneEnumerator Runes => Text.EnumerateRunes();

    /// <summary>Looks the key up again only after the language changed; no allocation.</summary>
    private void Resolve(string key)
    {
        if (_catalog == null && IsAttached)
        {
            _catalog = World.GetService<TextCatalog>();
        }

        if (_catalog == null)
        {
            _text = key;
            return;
        }

        if (_version != _catalog.Version)
        {
            _text = _catalog.Get(key);
            _version = _catalog.Version;
        }
    }
}
