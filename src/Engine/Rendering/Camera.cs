using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>
/// A view of the world: perspective (vertical field of view in degrees) or orthographic (half the view height in
/// world units), drawing the layers of <see cref="VisibleLayers"/> into the window or into <see cref="Target"/>.
/// Screen points here are pixels from the bottom-left, y up; viewport points are in [0, 1] from the bottom-left.
/// </summary>
public sealed class Camera : RenderComponent
{
    public bool Orthographic;
    public float FieldOfView = 60f;
    public float OrthographicSize = 5f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;

    /// <summary>Bit n set: objects on layer n are drawn. All layers by default.</summary>
    public int VisibleLayers = -1;

    public RenderTarget? Target;
    public Color Background = Color.Black;

    /// <summary>Cameras are drawn in increasing depth; render-target cameras before the window's.</summary>
    public int Depth;

    /// <summary>Width over height of what this camera draws into.</summary>
    public float Aspect => Target != null ? Target.Width / (float)Target.Height : World.Screen.Width / (float)Math.Max(1, World.Screen.Height);

    public bool SeesLayer(int layer) => (VisibleLayers & (1 << layer)) != 0;

    /// <summary>Pixels of the drawn area (or of the target) that this camera fills.</summary>
    public Vector2 PixelSize => Target != null ? new Vector2(Target.Width, Target.Height) : new Vector2(World.Screen.Width, World.Screen.Height);

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        Vector2 size = PixelSize;
        return new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z);
    }

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        Vector2 size = PixelSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>Viewport x, y and the distance in front of the camera as z (negative behind it).</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector3 local = Transform.ToLocalPoint(world);
        float halfHeight;
        float x;
        float y;
        if (Orthographic)
        {
            halfHeight = OrthographicSize;
            x = local.X;
            y = local.Y;
        }
        else
        {
            halfHeight = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x = local.X / depth;
            y = local.Y / depth;
        }

        float halfWidth = halfHeight * Aspect;
        return new Vector3(0.5f + (0.5f * x / halfWidth), 0.5f + (0.5f * y / halfHeight), local.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float halfWidth = halfHeight * Aspect;
        float nx = ((viewport.X - 0.5f) * 2f) * halfWidth;
        float ny = ((viewport.Y - 0.5f) * 2f) * halfHeight;
        Vector3 local = Orthographic ? new Vector3(nx, ny, viewport.Z) : new Vector3(nx * viewport.Z, ny * viewport.Z, viewport.Z);
        return Transform.ToWorldPoint(local);
    }

    protected internal override void OnEnable() => Registry.Cameras.Add(this);

    protected internal override void OnDisable() => Registry.Cameras.Remove(this);
}
