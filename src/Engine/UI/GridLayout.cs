using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>Places its children in cells, row by row from the top-left (the game selection buttons).</summary>
public sealed class GridLayout : UiLayout
{
    /// <summary>Size of one cell and the gaps between cells, canvas units.</summary>
    public Vector2 CellSize = new(200f, 200f);

    public Vector2 Spacing;

    /// <summary>Cells per row; 0 fits as many as the inner width holds (at least one).</summary>
    public int Columns;

    /// <summary>The grid's own height grows or shrinks to hold its rows and padding.</summary>
    public bool FitHeight = true;

    internal override bool FitOwnSize(UiRect own)
    {
        if (!FitHeight)
        {
            return false;
        }

        int count = CountChildren();
        int columns = ColumnCount(own.LaidOutBounds.Width);
        int rows = (count + columns - 1) / columns;
        float height = Padding.Top + Padding.Bottom + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        return Resize(own, 0f, height, fitWidth: false, fitHeight: true);
    }

    internal override void Arrange(in UiBounds own)
    {
        int columns = ColumnCount(own.Width);
        int placed = 0;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            UiRect? child = ChildRect(t, i);
            if (child == null)
            {
                continue;
            }

            int column = placed % columns;
            int row = placed / columns;
            float x = Padding.Left + (column * (CellSize.X + Spacing.X));
            float y = Padding.Top + (row * (CellSize.Y + Spacing.Y));
            Place(child, x, y, CellSize.X, CellSize.Y);
            placed++;
        }
    }

    private int ColumnCount(float width)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        float inner = width - Padding.Left - Padding.Right + Spacing.X;
        float step = CellSize.X + Spacing.X;
        return step > 0f ? Math.Max(1, (int)MathF.Floor(inner / step)) : 1;
    }
}
