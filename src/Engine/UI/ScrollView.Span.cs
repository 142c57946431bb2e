using System.Numerics;

namespace CartridgeDuel.Engine.UI;

public sealed partial class ScrollView
{
    private Span Measure()
    {
        UiRect? own = Get<UiRect>();
        if (own == null || Content == null)
        {
            return default;
        }

        UiBounds view = own.Bounds;
        UiBounds content = Content.Bounds;
        var range = new Vector2(MathF.Max(0f, content.Width - view.Width), MathF.Max(0f, content.Height - view.Height));
        var normalized = new Vector2(
            range.X > 0f ? (view.Left - content.Left) / range.X : 0f,
            range.Y > 0f ? (view.Top - content.Top) / range.Y : 0f);
        return new Span(view, content.Min, content.Size, range, normalized);
    }

    /// <summary>
    /// The window and the content in canvas units. The content's top-left may lie between <see cref="MinStart"/>
    /// (scrolled to the end) and <see cref="MaxStart"/> (at the start, aligned with the window's top-left).
    /// </summary>
    private readonly record struct Span(UiBounds View, Vector2 ContentMin, Vector2 ContentSize, Vector2 Range, Vector2 Normalized)
    {
        public Vector2 MinStart => View.Min - Range;

        public Vector2 MaxStart => View.Min;
    }
}
