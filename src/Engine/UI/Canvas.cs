using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// The root of a tree of widgets. On the screen it is laid out in reference pixels (1248 x 2688 by default, portrait)
/// and scaled to the drawn area: the scale is the screen height / reference height when <see cref="HeightWeight"/>
/// is 1 (the default, the same measure the game's steering uses), the width ratio when 0, and the geometric blend
/// in between; the canvas is as wide as the screen allows at that scale. In the world it is a flat panel in the
/// object's xy plane, <see cref="WorldSize"/> reference pixels big at <see cref="WorldUnitsPerPixel"/>.
/// Widgets are drawn in hierarchy order (later on top); canvases by <see cref="SortOrder"/> (higher on top).
/// The canvas object itself carries no widgets: they sit on its descendants, each with a <see cref="UiRect"/>.
/// Nested canvases are laid out on their own and not as part of the outer one.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    public CanvasSpace Space = CanvasSpace.Screen;

    /// <summary>Reference pixels that the screen canvas is designed for.</summary>
    public Vector2 ReferenceSize = new(1248f, 2688f);

    /// <summary>0 scales by width, 1 by height (see the class comment).</summary>
    public float HeightWeight = 1f;

    /// <summary>World canvas: its size in reference pixels and the point of it at the object's position ((0, 0) top-left).</summary>
    public Vector2 WorldSize = new(400f, 100f);

    public Vector2 WorldPivot = new(0.5f, 0.5f);

    /// <summary>World canvas: world units per reference pixel.</summary>
    public float WorldUnitsPerPixel = 0.01f;

    /// <summary>
    /// World canvas: readable from the side its forward points to, as when a look-at turns it towards the camera
    /// (canvas x runs along the object's -x). False: readable from behind (canvas x along +x).
    /// </summary>
    public bool ReadableFromFront = true;

    [SceneSet]
    private int _sortOrder;

    private readonly List<UiGraphic> _graphics = new();
    private readonly List<UiRect> _rects = new();
    private CanvasRegistry? _registry;
    private bool _layoutChanged = true;
    private bool _inLayout;
    private int _laidOutWidth = -1;
    private int _laidOutHeight = -1;

    /// <summary>Higher is drawn later (on top) and hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            if (_registry != null)
            {
                _registry.Reorder();
            }
        }
    }

    /// <summary>Screen pixels per reference pixel (1 on a world canvas).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas rectangle's size in canvas units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The enabled widgets on active objects in drawing order (later on top), as of the last layout.</summary>
    public IReadOnlyList<UiGraphic> Graphics => _graphics;

    /// <summary>Maps a point of a world canvas (canvas units, y down) to the world.</summary>
    public Vector3 CanvasToWorld(Vector2 point)
    {
        float side = ReadableFromFront ? -1f : 1f;
        float x = (point.X - (WorldPivot.X * WorldSize.X)) * WorldUnitsPerPixel * side;
        float y = -(point.Y - (WorldPivot.Y * WorldSize.Y)) * WorldUnitsPerPixel;
        return Transform.ToWorldPoint(new Vector3(x, y, 0f));
    }

    protected internal override void OnEnable()
    {
        UiInputSystem.Install(World);
        _registry = CanvasRegistry.Of(World);
        _registry.Add(this);
        _layoutChanged = true;
    }

    protected internal override void OnDisable()
    {
        if (_registry != null)
        {
            _registry.Remove(this);
        }

        _registry = null;
    }

    internal void MarkLayoutChanged() => _layoutChanged = true;

    /// <summary>Lays out again if a rectangle changed or the drawn area was resized since the last layout.</summary>
    internal void EnsureLayout()
    {
        if (_inLayout)
        {
            return;
        }

        if (_layoutChanged || _laidOutWidth != World.Screen.Width || _laidOutHeight != World.Screen.Height)
        {
            UpdateLayout();
        }
    }
}
