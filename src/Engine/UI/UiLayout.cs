using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// Places the active children of its object (those with a <see cref="UiRect"/>) during the canvas layout, before they
/// are laid out themselves, and may size its own rectangle to fit them. Children are pinned to the top-left corner.
/// </summary>
public abstract class UiLayout : Component
{
    /// <summary>Inner margins of the own rectangle, canvas units.</summary>
    public UiInsets Padding;

    /// <summary>Changes the own rectangle to fit the children; true when it changed.</summary>
    internal abstract bool FitOwnSize(UiRect own);

    internal abstract void Arrange(in UiBounds own);

    /// <summary>Pins a child's top-left corner to (x, y) of the own rectangle with the given size, keeping its pivot.</summary>
    protected static void Place(UiRect child, float x, float y, float width, float height)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.Size = new Vector2(width, height);
        child.Offset = new Vector2(x + (width * child.Pivot.X), y + (height * child.Pivot.Y));
    }

    /// <summary>The child rectangles to place, in sibling order, skipping inactive children.</summary>
    protected int CountChildren()
    {
        int count = 0;
        Transform own = Transform;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (ChildRect(own, i) != null)
            {
                count++;
            }
        }

        return count;
    }

    protected static UiRect? ChildRect(Transform own, int index)
    {
        SceneObject child = own.GetChild(index).Object;
        return child.IsSelfActive ? child.Get<UiRect>() : null;
    }

    protected static bool Resize(UiRect own, float width, float height, bool fitWidth, bool fitHeight)
    {
        UiBounds b = own.LaidOutBounds;
        float dx = fitWidth ? width - b.Width : 0f;
        float dy = fitHeight ? height - b.Height : 0f;
        if (MathF.Abs(dx) < 1e-4f && MathF.Abs(dy) < 1e-4f)
        {
            return false;
        }

        own.Size += new Vector2(dx, dy);
        return true;
    }
}
