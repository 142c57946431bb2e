using System.Numerics;
using CartridgeDuel.Desktop.Fonts;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.UI;
using Raylib_cs;
using Camera = CartridgeDuel.Engine.Rendering.Camera;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Draws a world's frame with raylib: first every camera that has a render target (in depth order), then the
/// window's cameras over a sky gradient (with the world canvases in their 3D views), then the screen UI on top,
/// straight into the drawn area, letterboxed in the window. GPU copies of meshes, textures and targets are made once and kept.
/// Per frame it allocates nothing: camera and sprite lists are reused, sorting is done in place.
/// </summary>
public sealed partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly DrawCalls _draw = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly TargetCache _targets = new();
    private readonly FogMaterial _fog;
    private readonly SkyShader _sky = new();
    private readonly CoverMask _coverMask = new();
    private readonly List<Camera> _cameras = new();
    // Room for the busiest mini-game's sprites, so a wave of spawns does not grow the list under a frame.
    private readonly List<SpriteRenderer> _sprites = new(256);
    private readonly Logger _log;
    private readonly CanvasDrawer _canvas;
    private readonly WorldCanvasDrawer _worldCanvases;
    private UiBounds? _covered;
    private Camera3D _modeCamera = new(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);

    public RaylibRenderer(Logger log)
    {
        _log = log;
        _textures = new TextureCache(_draw);
        _fog = new FogMaterial(_draw);
        _canvas = new CanvasDrawer(_draw, _textures, _targets);
        _worldCanvases = new WorldCanvasDrawer(_draw, _canvas);
    }

    /// <summary>Where the next frame is saved as a PNG once drawn; cleared after saving.</summary>
    public string? ScreenshotPath { get; set; }


    public Letterbox Box { get; private set; }

    public int FramesDrawn { get; private set; }

    /// <summary>When set, the next frame's raylib calls are also written down into this list, for a bare replay.</summary>
    internal List<DrawOp>? CaptureInto { get; set; }

    /// <summary>The host calls this before stepping, so input mapping and the world's screen use this frame's area.</summary>
    public Letterbox Layout(World world)
    {
        Box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        world.Screen.Width = Box.Width;
        world.Screen.Height = Box.Height;
        return Box;
    }

    public void Render(World world)
    {
        RenderRegistry registry = world.GetService<RenderRegistry>() ?? EmptyRegistry;
        if (CaptureInto != null)
        {
            _draw.BeginCapture(CaptureInto);
        }

        CollectCameras(registry);
        CanvasRegistry? canvases = world.GetService<CanvasRegistry>();
        _worldCanvases.Prepare(canvases, _cameras, registry);
        _canvas.Prepare();
        _covered = _canvas.FindCover(canvases);

        for (int i = 0; i < _cameras.Count; i++)
        {
            Camera camera = _cameras[i];
            if (camera.Target != null)
            {
                RenderTexture2D target = _targets.Get(camera.Target);
                _draw.BeginTextureMode(target);
                _draw.Clear(camera.Background.ToRaylib());
                DrawView(camera, camera.Target.Width / (float)camera.Target.Height, registry, fog: false);
                _draw.EndTextureMode();
            }
        }

        // Straight into the window: the letterbox's bars are cleared, then the drawn area is drawn in its own pixels.
        _draw.BeginDrawing();
        _draw.Clear(Raylib_cs.Color.Black);
        _draw.BeginWindowArea(Box.X, Box.Y, Box.Width, Box.Height, Raylib.GetRenderHeight());
        bool skyDrawn = false;
        for (int i = 0; i < _cameras.Count; i++)
        {
            Camera camera = _cameras[i];
            if (camera.Target == null)
            {
                int skyHorizon = skyDrawn ? NoSky : ClearSky(camera, registry);
                skyDrawn = true;
                DrawView(camera, Box.Width / (float)Box.Height, registry, fog: true, skyHorizon);
            }
        }

        if (!skyDrawn)
        {
            _draw.Clear(registry.SkyHorizon.ToRaylib());
        }

        if (canvases != null)
        {
            _canvas.Draw(canvases, Box.Width, Box.Height);
        }

        if (ScreenshotPath != null)
        {
            SaveScreenshot(ScreenshotPath);
            ScreenshotPath = null;
        }

        _draw.EndDrawing();
        if (CaptureInto != null)
        {
            _draw.EndCapture();
            CaptureInto = null;
        }

        FramesDrawn++;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _worldCanvases.Dispose();
        _canvas.Dispose();
        _targets.Dispose();
        _fog.Dispose();
        _sky.Dispose();
        _coverMask.Dispose();
    }

    /// <summary>The font the UI's labels are drawn with; labels are skipped without one.</summary>
    internal UiFont? Font
    {
        get => _canvas.Font;
        set => _canvas.Font = value;
    }

    private static RenderRegistry EmptyRegistry { get; } = new();

    /// <summary>Enabled cameras in increasing depth; equal depths keep the order they were enabled in.</summary>
    private void CollectCameras(RenderRegistry registry)
    {
        _cameras.Clear();
        List<Camera> all = registry.Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            Camera camera = all[i];
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            // The frame's last draws still wait in raylib's batch; send them before reading the pixels back.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (saved)
            {
                _log.Info($"Screenshot saved to {path}");
            }
            else
            {
                _log.Error($"Could not save the screenshot to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save the screenshot to {path}: {e.Message}");
        }
    }
}
