namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Breaks a run of characters into lines no wider than a width: between words where there are spaces, and
/// between any two CJK characters (which need none). A single word wider than the width gets a line of its own.
/// Reuses its buffers, so laying out the same labels every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Line> _lines = new();
    private int[] _codepoints = new int[64];

    public int Count { get; private set; }

    public IReadOnlyList<Line> Lines => _lines;

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, Count);

    /// <summary>Lays out the characters of <paramref name="text"/>; <paramref name="advance"/> gives each character's width.</summary>
    public void Layout(string text, float maxWidth, bool wrap, Func<int, float> advance)
    {
        Count = 0;
        foreach (System.Text.Rune rune in text.EnumerateRunes())
        {
            if (Count == _codepoints.Length)
            {
                Array.Resize(ref _codepoints, _codepoints.Length * 2);
            }

            _codepoints[Count++] = rune.Value;
        }

        _lines.Clear();
        int start = 0;
        float width = 0f;
        int lastBreak = -1;
        float widthAtBreak = 0f;
        for (int i = 0; i < Count; i++)
        {
            int c = _codepoints[i];
            float w = c == '\n' ? 0f : advance(c);
            bool overflows = wrap && width + w > maxWidth && i > start;

            // A line feed, or a space where the line is full, ends the line and is dropped.
            if (c == '\n' || (overflows && c == ' '))
            {
                AddLine(start, i, width, advance);
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            if (overflows)
            {
                if (IsCjk(c) || IsCjk(_codepoints[i - 1]))
                {
                    AddLine(start, i, width, advance);
                    start = i;
                    width = 0f;
                }
                else if (lastBreak > start)
                {
                    AddLine(start, lastBreak, widthAtBreak, advance);
                    start = _codepoints[lastBreak] == ' ' ? lastBreak + 1 : lastBreak;
                    width = Measure(start, i, advance);
                }

                lastBreak = -1;
            }

            if (c == ' ' || IsCjk(c))
            {
                lastBreak = i;
                widthAtBreak = width;
            }

            width += w;
        }

        AddLine(start, Count, width, advance);
    }

    /// <summary>Chinese, Japanese and Korean characters and their punctuation: a line may break before any of them.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Adds a line without its trailing spaces, so that centred and right-aligned lines sit true.</summary>
    private void AddLine(int start, int end, float width, Func<int, float> advance)
    {
        while (end > start && _codepoints[end - 1] == ' ')
        {
            end--;
            width -= advance(' ');
        }

        _lines.Add(new Line(start, end, width));
    }

    private float Measure(int from, int to, Func<int, float> advance)
    {
        float width = 0f;
        for (int i = from; i < to; i++)
        {
            width += advance(_codepoints[i]);
        }

        return width;
    }

    /// <summary>Characters [Start, End) of the codepoints and their width.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
