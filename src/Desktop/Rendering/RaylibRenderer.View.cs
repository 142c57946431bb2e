using System.Numerics;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.Rendering;
using Raylib_cs;
using Camera = CartridgeDuel.Engine.Rendering.Camera;

namespace CartridgeDuel.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Room for a busy street's meshes from the start, so the first look down a long one does not grow the list.
    private readonly List<VisibleMesh> _visible = new(512);

    /// <summary>
    /// Meshes, then the target quads, sprites and world canvases the camera sees, in its view and projection; with a
    /// <paramref name="skyHorizon"/> (see <see cref="ClearSky"/>) the sky where the opaque meshes left it showing.
    /// </summary>
    private void DrawView(Camera camera, float aspect, RenderRegistry registry, bool fog, int skyHorizon = NoSky)
    {
        Matrix4x4 view = ViewMatrices.View(camera.Transform.Position, camera.Transform.Rotation);
        Matrix4x4 projection = ViewMatrices.Projection(camera, aspect);
        var frustum = new Frustum(view * projection);

        // BeginMode3D saves raylib's 2D matrices and turns the depth test on; ours then replace its camera's.
        _draw.BeginMode3D(_modeCamera);
        _draw.SetProjection(Matrix4x4.Transpose(projection));
        _draw.SetModelView(Matrix4x4.Transpose(view));
        if (camera.Target == null && _covered is { } covered)
        {
            _coverMask.Draw(_draw, covered, new Vector2(Box.Width, Box.Height));
        }

        if (fog)
        {
            _fog.SetFog(registry.FogColor, registry.FogStart, registry.FogEnd);
        }
        else
        {
            _fog.SetFog(registry.FogColor, float.MaxValue, float.MaxValue);
        }

        // Our outward faces reach the screen clockwise (the view's z flip mirrors them), which OpenGL calls
        // back faces; so the faces to drop are the ones it calls front.
        _draw.CullFace(CullFront);
        DrawMeshes(camera, registry, frustum, skyHorizon);
        _draw.CullFace(CullBack);

        _draw.BackfaceCulling(false);
        _draw.DepthMask(false);
        DrawTargetQuads(camera, registry);
        DrawSprites(camera, registry);
        _worldCanvases.Draw(camera, frustum, registry, fog);

        _draw.FlushBatch();
        _draw.DepthMask(true);
        _draw.BackfaceCulling(true);
        _draw.EndMode3D();
    }

    /// <summary>
    /// Opaque meshes nearest first, so the depth test skips the hidden parts of farther ones before they are shaded
    /// (filling pixels is most of a software renderer's frame); see-through ones after them, in their own order.
    /// Every mesh whose bounds hold the eye is nearest; among those the smallest go first: the console and the hands
    /// in front of the eye hide most of the town's quarters, which hold the eye too.
    /// </summary>
    private void DrawMeshes(Camera camera, RenderRegistry registry, Frustum frustum, int skyHorizon)
    {
        _visible.Clear();
        Vector3 eye = camera.Transform.Position;
        List<MeshRenderer> renderers = registry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            Engine.Rendering.Mesh? mesh = renderer.Mesh;
            if (mesh == null || !camera.SeesLayer(renderer.Object.Layer))
            {
                continue;
            }

            Matrix4x4 model = renderer.Transform.LocalToWorld;
            Vector3 center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, model);
            float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * LargestScale(model);
            if (!frustum.MayContain(center, radius) || !_meshes.TryGet(mesh, out UploadedMesh gpu))
            {
                continue;
            }

            bool opaque = renderer.Color.A >= 1f;
            float near = opaque ? MathF.Max(Vector3.Distance(center, eye) - radius, 0f) : float.MaxValue;
            var visible = new VisibleMesh(gpu, model, renderer.Color, near, radius);
            int at = _visible.Count;
            while (at > 0 && _visible[at - 1].DrawsAfter(visible))
            {
                at--;
            }

            _visible.Insert(at, visible);
        }

        // Blending an opaque colour over what is there gives that colour, but costs the software renderer a read and a
        // mix for every pixel; so it is off while nothing see-through is drawn.
        // The sky goes in before the first mesh that is blended with what lies behind it.
        bool blending = true;
        bool skyDrawn = skyHorizon == NoSky;
        for (int i = 0; i < _visible.Count; i++)
        {
            VisibleMesh visible = _visible[i];
            bool blend = !visible.Mesh.Opaque || visible.Tint.A < 1f;
            if (blend && !skyDrawn)
            {
                blending = DrawSkyGradient(registry, skyHorizon, blending);
                skyDrawn = true;
            }

            if (blend != blending)
            {
                _draw.ColorBlend(blend);
                blending = blend;
            }

            Material material = visible.Mesh.OneColourFaces ? _fog.Flat : _fog.Smooth;
            _draw.Mesh(visible.Mesh.Mesh, material, visible.Tint.ToRaylib(), Matrix4x4.Transpose(visible.Model));
        }

        if (!skyDrawn)
        {
            blending = DrawSkyGradient(registry, skyHorizon, blending);
        }

        if (!blending)
        {
            _draw.ColorBlend(true);
        }
    }

    private void DrawTargetQuads(Camera camera, RenderRegistry registry)
    {
        List<TargetQuadRenderer> quads = registry.TargetQuads;
        for (int i = 0; i < quads.Count; i++)
        {
            TargetQuadRenderer quad = quads[i];
            if (quad.Target == null || !camera.SeesLayer(quad.Object.Layer) || ReferenceEquals(quad.Target, camera.Target))
            {
                continue;
            }

            RenderTexture2D texture = _targets.Get(quad.Target);
            Vector2 half = quad.Size * 0.5f;

            // A render texture's rows are stored bottom first, so v runs upwards here.
            DrawQuad(texture.Texture.Id, quad.Transform.LocalToWorld, -half, half, new Vector2(0f, 0f), new Vector2(1f, 1f), quad.Color);
        }
    }

    private void DrawSprites(Camera camera, RenderRegistry registry)
    {
        _sprites.Clear();
        List<SpriteRenderer> all = registry.SpriteRenderers;
        for (int i = 0; i < all.Count; i++)
        {
            SpriteRenderer sprite = all[i];
            if (sprite.Sprite == null || !camera.SeesLayer(sprite.Object.Layer))
            {
                continue;
            }

            // Stable insertion by sorting order: equal orders keep the order they were enabled in.
            int at = _sprites.Count;
            while (at > 0 && _sprites[at - 1].SortingOrder > sprite.SortingOrder)
            {
                at--;
            }

            _sprites.Insert(at, sprite);
        }

        for (int i = 0; i < _sprites.Count; i++)
        {
            SpriteRenderer renderer = _sprites[i];
            Sprite sprite = renderer.Sprite!;
            Texture2D texture = _textures.Get(sprite.Texture);
            Vector2 size = sprite.WorldSize;
            Vector2 min = -sprite.Pivot * size;
            float u0 = sprite.X / (float)sprite.Texture.Width;
            float u1 = (sprite.X + sprite.Width) / (float)sprite.Texture.Width;
            float vTop = sprite.Y / (float)sprite.Texture.Height;
            float vBottom = (sprite.Y + sprite.Height) / (float)sprite.Texture.Height;
            var uvMin = new Vector2(renderer.FlipX ? u1 : u0, renderer.FlipY ? vTop : vBottom);
            var uvMax = new Vector2(renderer.FlipX ? u0 : u1, renderer.FlipY ? vBottom : vTop);
            DrawQuad(texture.Id, renderer.Transform.LocalToWorld, min, min + size, uvMin, uvMax, renderer.Color);
        }
    }

    /// <summary>A textured rectangle from <paramref name="min"/> to <paramref name="max"/> in the local xy plane; uv given at the bottom-left and top-right corners.</summary>
    private void DrawQuad(uint textureId, Matrix4x4 model, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Engine.Rendering.Color color)
    {
        Vector3 bottomLeft = Vector3.Transform(new Vector3(min.X, min.Y, 0f), model);
        Vector3 bottomRight = Vector3.Transform(new Vector3(max.X, min.Y, 0f), model);
        Vector3 topRight = Vector3.Transform(new Vector3(max.X, max.Y, 0f), model);
        Vector3 topLeft = Vector3.Transform(new Vector3(min.X, max.Y, 0f), model);
        var corners = new QuadCorners(
            bottomLeft, uvMin, bottomRight, new Vector2(uvMax.X, uvMin.Y), topRight, uvMax, topLeft, new Vector2(uvMin.X, uvMax.Y));
        _draw.Quad(textureId, color.ToRaylib(), corners);
    }

    /// <summary>The longest of the three axes a row-vector model matrix scales by.</summary>
    private static float LargestScale(Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private readonly record struct VisibleMesh(UploadedMesh Mesh, Matrix4x4 Model, Engine.Rendering.Color Tint, float Near, float Radius)
    {
        public bool DrawsAfter(VisibleMesh other) => Near > other.Near || (Near == other.Near && Radius > other.Radius);
    }
}
