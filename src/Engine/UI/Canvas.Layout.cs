/*
 * Rebuilds a canvas's layout in one depth-first walk of its transform tree. UpdateLayout picks the
 * root bounds, scale and clip for the canvas space, then Visit passes them down, each object's
 * computed rectangle becoming the frame for its children. The walk refills the shared _rects and
 * _graphics lists parent before child, siblings in child order. The _inLayout flag marks a pass in
 * progress.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>
    /// Lays out every rectangle under the canvas, top-down, and lists the widgets to draw. Allocates nothing once the
    /// lists have grown to the tree's size.
    /// </summary>
    public void UpdateLayout()
    {
        // A call made from inside a running pass returns at once, so the lists are not cleared
        // while Visit is filling them.
        if (_inLayout)
        {
            return;
        }

        int width = World.Screen.Width;
        int height = World.Screen.Height;
        _laidOutWidth = width;
        _laidOutHeight = height;
        _graphics.Clear();
        _rects.Clear();
        _inLayout = true;

        UiBounds root;
        Vector2 scale;
        UiBounds clip;
        if (Space == CanvasSpace.Screen)
        {
            Scale = ScreenScale(width, height);
            // Size is in canvas units, so multiplying it by Scale gives back the screen's pixels;
            // the clip stays in pixels.
            Size = new Vector2(width, height) / Scale;
            root = new UiBounds(0f, 0f, Size.X, Size.Y);
            scale = new Vector2(Scale);
            clip = new UiBounds(0f, 0f, width, height);
        }
        else
        {
            Scale = 1f;
            Size = WorldSize;
            root = new UiBounds(0f, 0f, Size.X, Size.Y);
            scale = Vector2.One;
            clip = root;
        }

        try
        {
            Visit(Transform, root, Vector2.Zero, scale, clip);
        }
        finally
        {
            // Reset even when Visit throws, or every later call would return at the guard above.
            _inLayout = false;
            _layoutChanged = false;
        }
    }

    private float ScreenScale(int width, int height)
    {
        // Zero or negative sizes have no usable ratio or logarithm, so the scale falls back to 1.
        if (width <= 0 || height <= 0 || ReferenceSize.X <= 0f || ReferenceSize.Y <= 0f)
        {
            return 1f;
        }

        // Blending logarithms gives a geometric mean: a 2000x1000 screen on a 1000x1000 reference
        // with weight 0.5 gives exp(0.693 / 2), about 1.41, not 1.5.
        float byWidth = MathF.Log(width / ReferenceSize.X);
        float byHeight = MathF.Log(height / ReferenceSize.Y);
        float weight = Math.Clamp(HeightWeight, 0f, 1f);
        return MathF.Exp(byWidth + ((byHeight - byWidth) * weight));
    }

    private void Visit(Transform parent, in UiBounds parentBounds, Vector2 origin, Vector2 scale, in UiBounds clip)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject obj = parent.GetChild(i).Object;
            // Skips the whole subtree, since the recursion is never reached.
            if (!obj.IsSelfActive)
            {
                continue;
            }

            UiRect? rect = null;
            UiLayout? layout = null;
            ScrollView? scroll = null;
            bool nestedCanvas = false;
            IReadOnlyList<Component> components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case UiRect r:
                        rect = r;
                        break;
                    case UiLayout l:
                        layout = l;
                        break;
                    case ScrollView s when s.Enabled:
                        scroll = s;
                        break;
                    case Canvas:
                        nestedCanvas = true;
                        break;
                }
            }

            if (nestedCanvas)
            {
                continue;
            }

            // An object without a UiRect passes its parent's frame on unchanged, and its own
            // graphics are not listed.
            UiBounds bounds = parentBounds;
            Vector2 childOrigin = origin;
            Vector2 childScale = scale;
            UiBounds childClip = clip;
            if (rect != null)
            {
                rect.Compute(this, parentBounds, origin, scale, clip);
                if (layout != null && layout.FitOwnSize(rect))
                {
                    // The first result predates the fitted size, so the rectangle is computed
                    // again before anything reads it.
                    rect.Compute(this, parentBounds, origin, scale, clip);
                }

                _rects.Add(rect);
                bounds = rect.LaidOutBounds;
                childOrigin = rect.ScreenOrigin;
                childScale = rect.ScreenScale;
                for (int c = 0; c < components.Count; c++)
                {
                    if (components[c] is UiGraphic graphic && graphic.Enabled)
                    {
                        graphic.LaidOut(rect);
                        _graphics.Add(graphic);
                    }
                }

                if (scroll != null && scroll.ClipContent)
                {
                    // Narrows the clip for descendants only; this object's rectangle was computed
                    // with the inherited one.
                    childClip = clip.Intersect(rect.LaidOutScreenBounds);
                }

                if (layout != null)
                {
                    // Must precede the recursion, which computes the children's rectangles.
                    layout.Arrange(rect.LaidOutBounds);
                }
            }

            Visit(obj.Transform, bounds, childOrigin, childScale, childClip);
        }
    }
}
