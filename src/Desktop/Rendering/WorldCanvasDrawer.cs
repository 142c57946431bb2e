using System.Numerics;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.UI;
using Raylib_cs;
using Camera = CartridgeDuel.Engine.Rendering.Camera;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// World canvases (name tags in the town, a mini-game's prompt on the console's screen): each one's widgets are
/// drawn into a small texture of its own, again only when what it shows changed, and the texture is put on a quad
/// at the canvas's corners, depth-tested so buildings hide it, nearest last. The window's cameras fade them in
/// the fog; cameras that draw into a target show them as they are. Allocates nothing per frame once every canvas
/// has its texture.
/// </summary>
internal sealed class WorldCanvasDrawer : IDisposable
{
    // A canvas not shown for this many frames (its town was left) gives its texture back.
    private const int ForgetAfterFrames = 600;

    private readonly DrawCalls _draw;
    private readonly CanvasDrawer _drawer;
    private readonly Dictionary<Canvas, Panel> _panels = new(ReferenceEqualityComparer.Instance);
    private readonly List<Panel> _order = new();
    private readonly List<Canvas> _forget = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private int _frame;

    public WorldCanvasDrawer(DrawCalls draw, CanvasDrawer drawer)
    {
        _draw = draw;
        _drawer = drawer;
    }

    /// <summary>Redraws the textures of the world canvases some window camera may show; call outside any texture mode.</summary>
    public void Prepare(CanvasRegistry? canvases, List<Camera> cameras, RenderRegistry registry)
    {
        _frame++;
        if (canvases != null)
        {
            IReadOnlyList<Canvas> all = canvases.Canvases;
            for (int i = 0; i < all.Count; i++)
            {
                Canvas canvas = all[i];
                if (canvas.Space == CanvasSpace.World && canvas.Graphics.Count > 0 && AnyCameraMaySee(canvas, cameras, registry))
                {
                    Refresh(canvas);
                }
            }
        }

        if (_frame % ForgetAfterFrames == 0)
        {
            ForgetUnseen();
        }
    }

    /// <summary>Draws the prepared panels this camera sees, inside its 3D mode, after the opaque meshes; <paramref name="fog"/> fades far ones.</summary>
    public void Draw(Camera camera, in Frustum frustum, RenderRegistry registry, bool fog)
    {
        _order.Clear();
        Vector3 eye = camera.Transform.Position;
        foreach (Panel panel in _panels.Values)
        {
            if (panel.SeenFrame != _frame || !panel.Canvas.IsActiveAndEnabled || !camera.SeesLayer(panel.Canvas.Object.Layer))
            {
                continue;
            }

            Bound(panel.Canvas, out Vector3 center, out float radius);
            panel.Opacity = fog ? WorldPanel.Opacity(center, radius, eye, camera.Transform.Forward, registry.FogStart, registry.FogEnd) : 1f;
            if (panel.Opacity <= 0f || !frustum.MayContain(center, radius))
            {
                continue;
            }

            // Farthest first, so a nearer tag blends over one behind it.
            panel.Distance = Vector3.DistanceSquared(center, eye);
            int at = _order.Count;
            while (at > 0 && _order[at - 1].Distance < panel.Distance)
            {
                at--;
            }

            _order.Insert(at, panel);
        }

        if (_order.Count == 0)
        {
            return;
        }

        // The textures hold colour already multiplied by alpha (see Refresh).
        _draw.BeginBlend(BlendMode.AlphaPremultiply);
        for (int i = 0; i < _order.Count; i++)
        {
            DrawPanel(_order[i]);
        }

        _draw.EndBlend();
    }

    public void Dispose()
    {
        foreach (Panel panel in _panels.Values)
        {
            panel.Unload();
        }

        _panels.Clear();
    }

    private static bool AnyCameraMaySee(Canvas canvas, List<Camera> cameras, RenderRegistry registry)
    {
        Bound(canvas, out Vector3 center, out float radius);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.SeesLayer(canvas.Object.Layer)
                && (camera.Target != null || WorldPanel.Opacity(center, radius, camera.Transform.Position, camera.Transform.Forward, registry.FogStart, registry.FogEnd) > 0f))
            {
                return true;
            }
        }

        return false;
    }

    private static void Bound(Canvas canvas, out Vector3 center, out float radius)
    {
        Vector2 size = canvas.WorldSize;
        center = canvas.CanvasToWorld(size * 0.5f);
        Vector3 corner = canvas.CanvasToWorld(Vector2.Zero);
        radius = Vector3.Distance(center, corner);
    }

    private void Refresh(Canvas canvas)
    {
        if (!_panels.TryGetValue(canvas, out Panel? panel))
        {
            panel = new Panel(canvas);
            _panels[canvas] = panel;
        }

        panel.SeenFrame = _frame;
        float texels = WorldPanel.TexelsPerUnit(canvas.WorldSize);
        int width = (int)MathF.Ceiling(canvas.WorldSize.X * texels);
        int height = (int)MathF.Ceiling(canvas.WorldSize.Y * texels);
        int look = Look(canvas);
        if (panel.Loaded && panel.Look == look && panel.Width == width && panel.Height == height)
        {
            return;
        }

        if (width <= 0 || height <= 0)
        {
            panel.Unload();
            return;
        }

        panel.Ensure(width, height);
        panel.Look = look;
        _draw.BeginTextureMode(panel.Texture);
        _draw.Clear(new Raylib_cs.Color(0, 0, 0, 0));

        PremultipliedBlend.Begin(_draw);
        _draw.PushScale(texels);
        _drawer.DrawWidgets(canvas, new UiBounds(0f, 0f, canvas.WorldSize.X, canvas.WorldSize.Y), texels);
        _draw.PopMatrix();
        _draw.EndBlend();
        _draw.EndTextureMode();

        // Far tags are drawn much smaller than their texture; mipmaps keep their letters from sparkling.
        _draw.Mipmaps(ref panel.Texture.Texture);
    }

    /// <summary>A fingerprint of what the canvas's widgets show; when it is unchanged the texture is kept.</summary>
    private static int Look(Canvas canvas)
    {
        var hash = default(HashCode);
        IReadOnlyList<UiGraphic> graphics = canvas.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            UiGraphic graphic = graphics[i];
            UiRect? rect = graphic.Rect;
            if (rect == null || !graphic.IsActiveAndEnabled)
            {
                continue;
            }

            hash.Add(rect.ScreenBounds);
            hash.Add(graphic.DrawColor);
            switch (graphic)
            {
                case Picture picture:
                    hash.Add(picture.Sprite);
                    hash.Add(picture.FillAmount);
                    hash.Add(picture.CornerRadius);
                    hash.Add(picture.Shadow);
                    break;
                case TextLabel label:
                    hash.Add(label.Text);
                    hash.Add(label.FontSize);
                    hash.Add(label.OutlineWidth);
                    hash.Add(label.OutlineColor);
                    break;
                case Slider slider:
                    hash.Add(slider.Value);
                    break;
                case RawPicture:
                    // A render target changes without telling: redraw every frame it is shown.
                    hash.Add(Environment.TickCount64);
                    break;
            }
        }

        return hash.ToHashCode();
    }

    private void DrawPanel(Panel panel)
    {
        WorldPanel.GetCorners(panel.Canvas, _corners);
        byte a = (byte)MathF.Round(255f * panel.Opacity);

        // Render textures are stored bottom row first: the canvas's top is at v = 1. The canvas fills the texture's
        // top-left corner only (see Panel.Ensure).
        float right = panel.Width / (float)panel.Texture.Texture.Width;
        float bottom = 1f - (panel.Height / (float)panel.Texture.Texture.Height);
        var corners = new QuadCorners(
            _corners[0], new Vector2(0f, 1f), _corners[3], new Vector2(0f, bottom), _corners[2], new Vector2(right, bottom), _corners[1], new Vector2(right, 1f));
        _draw.Quad(panel.Texture.Texture.Id, new Raylib_cs.Color(a, a, a, a), corners);
    }

    private void ForgetUnseen()
    {
        _forget.Clear();
        foreach (Panel panel in _panels.Values)
        {
            if (_frame - panel.SeenFrame >= ForgetAfterFrames)
            {
                _forget.Add(panel.Canvas);
            }
        }

        for (int i = 0; i < _forget.Count; i++)
        {
            _panels.Remove(_forget[i], out Panel? panel);
            panel?.Unload();
        }

        _forget.Clear();
    }

    private sealed class Panel
    {
        public Panel(Canvas canvas) => Canvas = canvas;

        public Canvas Canvas { get; }

        public RenderTexture2D Texture;

        public bool Loaded;

        public int Look;

        public int SeenFrame;

        public float Opacity;

        public float Distance;

        /// <summary>The canvas's size in texture pixels; the texture itself may be larger.</summary>
        public int Width;

        public int Height;

        /// <summary>
        /// A texture whose sides are powers of two, the canvas drawn into its top-left corner: a software driver
        /// compiles its mipmap maker once per kind of size (a power of two or not, across and down), some 50 ms a
        /// kind, so with one kind for every panel a town's new tag never stalls a frame for it.
        /// </summary>
        public void Ensure(int width, int height)
        {
            Width = width;
            Height = height;
            int textureWidth = (int)BitOperations.RoundUpToPowerOf2((uint)width);
            int textureHeight = (int)BitOperations.RoundUpToPowerOf2((uint)height);
            if (Loaded && Texture.Texture.Width == textureWidth && Texture.Texture.Height == textureHeight)
            {
                return;
            }

            Unload();
            Texture = Raylib.LoadRenderTexture(textureWidth, textureHeight);
            Raylib.SetTextureWrap(Texture.Texture, TextureWrap.Clamp);
            Loaded = true;
        }

        public void Unload()
        {
            if (Loaded)
            {
                Raylib.UnloadRenderTexture(Texture);
                Loaded = false;
            }
        }
    }
}
