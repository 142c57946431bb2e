namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The size a label is drawn at so that its text stays inside its box: its own size when every line fits; else
/// smaller, down to its minimum, until the widest line fits; else, where the label wraps, the minimum with the
/// lines broken at the box's width. Wrapped lines taller than the box, or a label that does not wrap, go below the
/// minimum rather than out of the box. <c>setSize</c> tells the caller's advance function the size to measure at
/// (cached delegates, so fitting a label allocates nothing).
/// </summary>
public static class TextFit
{
    /// <summary>Line height as a multiple of the glyph height.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The smallest share of its size any text is shrunk to, however little room it has.</summary>
    private const float Floor = 0.25f;

    /// <summary>Each step of the last resort shrinks by this share: a few steps at most for any text on screen.</summary>
    private const float Step = 0.92f;

    /// <summary>A hair of slack, as box sides and advances come out of float arithmetic.</summary>
    private const float Slack = 0.01f;

    /// <summary>The size to draw at; <paramref name="layout"/> is left laid out at that size.</summary>
    public static float Size(TextLayout layout, string text, float size, float minSize, float width, float height, bool wrap, Func<int, float> advance, Action<float> setSize)
    {
        float min = Math.Clamp(minSize, 0f, size);
        LayOutAt(layout, text, size, float.MaxValue, wrap: false, advance, setSize);
        float widest = Widest(layout) / size;
        if (widest * size <= width + Slack)
        {
            // Every line fits: breaking at the box's width would give the same lines, so the one pass is enough.
            return size;
        }

        // Shrunk until the widest line fits; a label that does not wrap goes below its minimum rather than out.
        float fitted = width / widest;
        if (fitted >= min || !wrap)
        {
            return LayOutAt(layout, text, MathF.Max(fitted, size * Floor), width, wrap, advance, setSize);
        }

        // Wrapped at the minimum; shrunk further only while the lines are taller or wider than the box.
        float s = min;
        while (true)
        {
            LayOutAt(layout, text, s, width, wrap: true, advance, setSize);
            bool fits = layout.Lines.Count * s * LineSpacing <= height + Slack && Widest(layout) <= width + Slack;
            if (fits || s * Step < size * Floor)
            {
                return s;
            }

            s *= Step;
        }
    }

    private static float LayOutAt(TextLayout layout, string text, float size, float width, bool wrap, Func<int, float> advance, Action<float> setSize)
    {
        setSize(size);
        layout.Layout(text, width, wrap, advance);
        return size;
    }

    private static float Widest(TextLayout layout)
    {
        float widest = 0f;
        IReadOnlyList<TextLayout.Line> lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }

        return widest;
    }
}
