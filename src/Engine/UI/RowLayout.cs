using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>Lines its children up left to right (the offers of a horizontal scroll view).</summary>
public sealed class RowLayout : UiLayout
{
    /// <summary>Gap between neighbours, canvas units.</summary>
    public float Spacing;

    /// <summary>Width and height given to every child, canvas units; 0 keeps the child's own size (height 0 with <see cref="FillHeight"/> fills the row).</summary>
    public float ChildWidth;

    public float ChildHeight;

    /// <summary>Children without a <see cref="ChildHeight"/> take the row's inner height.</summary>
    public bool FillHeight = true;

    /// <summary>The row's own width grows or shrinks to hold its children and padding.</summary>
    public bool FitWidth = true;

    internal override bool FitOwnSize(UiRect own)
    {
        if (!FitWidth)
        {
            return false;
        }

        float width = Padding.Left + Padding.Right;
        int placed = 0;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            UiRect? child = ChildRect(t, i);
            if (child == null)
            {
                continue;
            }

            width += (placed > 0 ? Spacing : 0f) + (ChildWidth > 0f ? ChildWidth : child.Size.X);
            placed++;
        }

        return Resize(own, width, 0f, fitWidth: true, fitHeight: false);
    }

    internal override void Arrange(in UiBounds own)
    {
        float x = Padding.Left;
        float innerHeight = own.Height - Padding.Top - Padding.Bottom;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            UiRect? child = ChildRect(t, i);
            if (child == null)
            {
                continue;
            }

            float width = ChildWidth > 0f ? ChildWidth : child.Size.X;
            float height = ChildHeight > 0f ? ChildHeight : FillHeight ? innerHeight : child.Size.Y;
            Place(child, x, Padding.Top, width, height);
            x += width + Spacing;
        }
    }
}
