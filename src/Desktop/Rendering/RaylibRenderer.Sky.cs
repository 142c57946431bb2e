using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using Camera = CartridgeDuel.Engine.Rendering.Camera;

namespace CartridgeDuel.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private const int NoSky = -1;

    /// <summary>
    /// Clears the drawn area to the fog colour; the row the horizon lies on (0 at the top), down to which the sky's
    /// gradient is drawn once the opaque meshes are in.
    /// </summary>
    private int ClearSky(Camera camera, RenderRegistry registry)
    {
        int height = Box.Height;
        int horizon = height;
        Vector3 forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (!camera.Orthographic && flat.LengthSquared() > 1e-4f)
        {
            Vector3 far = camera.Transform.Position + (Vector3.Normalize(flat) * camera.FarClip * 0.9f);
            Vector3 viewport = camera.WorldToViewport(far);
            horizon = Math.Clamp((int)MathF.Round((1f - viewport.Y) * height), 0, height);
        }

        _draw.Clear(registry.FogColor.ToRaylib());
        return horizon;
    }

    /// <summary>
    /// The sky's gradient from the top of the view down to <paramref name="horizon"/>, on the far plane: the depth test
    /// leaves out the pixels the meshes already drawn cover, which would otherwise be shaded twice. Faces are not culled
    /// for it (its corners run the other way round), and it is blended as raylib's shapes are; so blending is on after
    /// it, which it returns.
    /// </summary>
    private bool DrawSkyGradient(RenderRegistry registry, int horizon, bool blending)
    {
        if (horizon <= 0)
        {
            return blending;
        }

        if (!blending)
        {
            _draw.ColorBlend(true);
        }

        _draw.BackfaceCulling(false);
        _draw.BeginShader(_sky.Shader);
        _draw.ShaderVec2(_sky.Shader, _sky.AreaSizeLocation, new Vector2(Box.Width, Box.Height));
        _draw.GradientV(0, 0, Box.Width, horizon, registry.SkyTop.ToRaylib(), registry.SkyHorizon.ToRaylib());
        _draw.EndShader();
        _draw.BackfaceCulling(true);
        return true;
    }
}
