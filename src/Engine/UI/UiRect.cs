using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// The rectangle of a widget inside its parent's rectangle (or the canvas). Canvas units are reference pixels with
/// the origin at the top-left and y pointing down; anchors and pivot are fractions of the parent with (0, 0) at its
/// top-left corner and (1, 1) at its bottom-right.
/// The two anchors mark a span of the parent; <see cref="Size"/> is added to that span and <see cref="Offset"/>
/// moves the pivot away from its place in the span. With both anchors at one point, Size is the plain size.
/// The canvas computes every rectangle in one pass (at the input phase, after the late phase, and on demand when a
/// value was changed since), so reading a rectangle never costs more than that pass.
/// </summary>
public sealed class UiRect : Component
{
    [SceneSet]
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SceneSet]
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SceneSet]
    private Vector2 _pivot = new(0.5f, 0.5f);
    [SceneSet]
    private Vector2 _offset;
    [SceneSet]
    private Vector2 _size = new(100f, 100f);

    private Canvas? _canvas;
    private UiBounds _bounds;
    private UiBounds _screenBounds;
    private Vector2 _screenOrigin;
    private Vector2 _screenScale = Vector2.One;
    private UiBounds _clip;
    private float _feedbackScale = 1f;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's displacement from its place in the anchor span, canvas units (y down).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Set(ref _offset, value);
    }

    /// <summary>Added to the anchor span, canvas units; the plain size when both anchors are at one point.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>Distance of the left edge from the left anchor, canvas units (positive inward).</summary>
    public float Left
    {
        get => _offset.X - (_size.X * _pivot.X);
        set => SetEdges(new Vector2(value, EdgeMin.Y), EdgeMax);
    }

    public float Top
    {
        get => _offset.Y - (_size.Y * _pivot.Y);
        set => SetEdges(new Vector2(EdgeMin.X, value), EdgeMax);
    }

    /// <summary>Distance of the right edge from the right anchor, canvas units (positive inward).</summary>
    public float Right
    {
        get => -EdgeMax.X;
        set => SetEdges(EdgeMin, new Vector2(-value, EdgeMax.Y));
    }

    public float Bottom
    {
        get => -EdgeMax.Y;
        set => SetEdges(EdgeMin, new Vector2(EdgeMax.X, -value));
    }

    /// <summary>A quick squash or pulse drawn and hit-tested about the pivot, on top of the transform's scale (1 = none).</summary>
    public float FeedbackScale
    {
        get => _feedbackScale;
        set => Set(ref _feedbackScale, value);
    }

    /// <summary>The canvas that laid this rectangle out last, or none before its first layout.</summary>
    public Canvas? Canvas => _canvas != null ? _canvas : FindInParents<Canvas>();

    /// <summary>The rectangle in canvas units, before the transform's scale and the feedback scale.</summary>
    public UiBounds Bounds
    {
        get
        {
            EnsureLayout();
            return _bounds;
        }
    }

    /// <summary>
    /// The drawn rectangle: pixels of the drawn area (origin top-left, y down) on a screen canvas; on a world canvas,
    /// canvas units with the scales applied (see <see cref="GetWorldCorners"/>).
    /// </summary>
    public UiBounds ScreenBounds
    {
        get
        {
            EnsureLayout();
            return _screenBounds;
        }
    }

    /// <summary>Where drawing and hits are cut off (the viewport of an enclosing scroll view, else the whole canvas), same units as <see cref="ScreenBounds"/>.</summary>
    public UiBounds ScreenClip
    {
        get
        {
            EnsureLayout();
            return _clip;
        }
    }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    internal Vector2 EdgeMin => new(_offset.X - (_size.X * _pivot.X), _offset.Y - (_size.Y * _pivot.Y));

    internal Vector2 EdgeMax => new(_offset.X + (_size.X * (1f - _pivot.X)), _offset.Y + (_size.Y * (1f - _pivot.Y)));

    internal UiBounds LaidOutBounds => _bounds;

    internal UiBounds LaidOutScreenBounds => _screenBounds;

    internal Vector2 ScreenOrigin => _screenOrigin;

    /// <summary>Screen pixels per canvas unit along each axis: the canvas's scale times this rectangle's and its parents' scales.</summary>
    public Vector2 ScreenScale => _screenScale;

    /// <summary>Sets the edge distances from the anchors: left/top in <paramref name="min"/>, and right/bottom in <paramref name="max"/> as signed offsets (negative inward).</summary>
    public void SetEdges(Vector2 min, Vector2 max)
    {
        Vector2 size = max - min;
        Vector2 offset = min + (size * _pivot);
        bool changed = size != _size || offset != _offset;
        _size = size;
        _offset = offset;
        if (changed)
        {
            MarkChanged();
        }
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="insets"/>.</summary>
    public void Fill(UiInsets insets = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetEdges(new Vector2(insets.Left, insets.Top), new Vector2(-insets.Right, -insets.Bottom));
    }

    /// <summary>World positions of the corners of a widget on a world canvas: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        UiBounds b = ScreenBounds;
        Canvas? canvas = _canvas;
        if (canvas == null)
        {
            return;
        }

        corners[0] = canvas.CanvasToWorld(b.Min);
        corners[1] = canvas.CanvasToWorld(new Vector2(b.Right, b.Top));
        corners[2] = canvas.CanvasToWorld(b.Max);
        corners[3] = canvas.CanvasToWorld(new Vector2(b.Left, b.Bottom));
    }

    /// <summary>Whether a point (same units as <see cref="ScreenBounds"/>) is inside the drawn rectangle and its clip.</summary>
    public bool ContainsScreenPoint(Vector2 point) => _screenBounds.Contains(point) && _clip.Contains(point);

    /// <summary>
    /// Lays this rectangle out inside <paramref name="parent"/> (canvas units) whose drawn placement maps a canvas point
    /// p to origin + scale * p. Rotation is not part of widget layout.
    /// </summary>
    internal void Compute(Canvas canvas, in UiBounds parent, Vector2 parentOrigin, Vector2 parentScale, in UiBounds clip)
    {
        _canvas = canvas;
        Vector2 spanMin = parent.PointAt(_anchorMin);
        Vector2 spanMax = parent.PointAt(_anchorMax);
        Vector2 size = spanMax - spanMin + _size;
        Vector2 pivotPoint = spanMin + ((spanMax - spanMin) * _pivot) + _offset;
        Vector2 min = pivotPoint - (size * _pivot);
        _bounds = new UiBounds(min.X, min.Y, size.X, size.Y);

        Vector3 local = Transform.LocalScale;
        Vector2 scale = new Vector2(local.X, local.Y) * _feedbackScale;
        _screenScale = parentScale * scale;
        _screenOrigin = parentOrigin + (parentScale * pivotPoint) - (_screenScale * pivotPoint);
        Vector2 a = _screenOrigin + (_screenScale * min);
        Vector2 b = _screenOrigin + (_screenScale * (min + size));
        _screenBounds = UiBounds.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        _clip = clip;
    }

    internal void Detach() => _canvas = null;

    private void EnsureLayout()
    {
        if (_canvas != null)
        {
            _canvas.EnsureLayout();
            return;
        }

        // Never laid out yet (new, or just moved under a canvas): lay its canvas out now.
        Canvas? canvas = FindInParents<Canvas>();
        if (canvas != null)
        {
            canvas.UpdateLayout();
        }
    }

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (_canvas != null)
        {
            _canvas.MarkLayoutChanged();
        }
    }
}
