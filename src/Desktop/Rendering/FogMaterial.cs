using CartridgeDuel.Desktop.Rendering.Capture;
using Raylib_cs;
using Color = CartridgeDuel.Engine.Rendering.Color;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The materials every mesh is drawn with: vertex colour times the tint set as its albedo colour, faded into the fog colour
/// between the fog's start and end distances from the eye (world units).
/// A software renderer runs the fragment shader for every covered pixel, so all that can be is worked out per vertex: the
/// tinted colour, and the fog's share as a linear function of the distance (interpolating it gives the same value as
/// interpolating the distance first), its slope and offset worked out once per view; only the clamp and the mix are
/// left per pixel. Faces of one colour take it
/// unchanged from one corner (<see cref="Flat"/>), which spares interpolating it; meshes whose corners differ in colour
/// use <see cref="Smooth"/>.
/// </summary>
internal sealed class FogMaterial : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform vec4 colDiffuse;
        uniform vec2 fogLine;
        COLOR out vec4 fragColor;
        out float fogShare;
        void main()
        {
            vec4 eye = matView * (matModel * vec4(vertexPosition, 1.0));
            fogShare = (length(eye.xyz) * fogLine.x) + fogLine.y;
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        COLOR in vec4 fragColor;
        in float fogShare;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fragColor.rgb, fogColor.rgb, clamp(fogShare, 0.0, 1.0)), fragColor.a);
        }
        """;

    private readonly DrawCalls _draw;
    private readonly Variant _flat;
    private readonly Variant _smooth;

    public FogMaterial(DrawCalls draw)
    {
        _draw = draw;
        _flat = Variant.Load("flat");
        _smooth = Variant.Load("smooth");
    }

    /// <summary>For meshes whose every triangle has one colour at all three corners.</summary>
    public Material Flat => _flat.Material;

    public Material Smooth => _smooth.Material;

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> world units from the eye; a huge start turns it off.</summary>
    public void SetFog(Color color, float start, float end)
    {
        var line = FogLine(start, end);
        _flat.SetFog(_draw, color, line);
        _smooth.SetFog(_draw, color, line);
    }

    /// <summary>
    /// The fog's share at a distance d is d * X + Y (0 and below: none, 1 and above: all fog). A start too far to
    /// express gives no fog at all rather than infinities, which would turn the interpolated share into NaN.
    /// </summary>
    public static System.Numerics.Vector2 FogLine(float start, float end)
    {
        float range = MathF.Max(end - start, 0.001f);
        float offset = -start / range;
        return float.IsFinite(offset) && float.IsFinite(range)
            ? new System.Numerics.Vector2(1f / range, offset)
            : new System.Numerics.Vector2(0f, -1f);
    }

    public void Dispose()
    {
        _flat.Dispose();
        _smooth.Dispose();
    }

    private sealed class Variant : IDisposable
    {
        private readonly int _fogColorLocation;
        private readonly int _fogLineLocation;
        private Material _material;

        private Variant(Material material)
        {
            _material = material;
            _fogColorLocation = Raylib.GetShaderLocation(material.Shader, "fogColor");
            _fogLineLocation = Raylib.GetShaderLocation(material.Shader, "fogLine");
        }

        public Material Material => _material;

        /// <summary>The shaders with the colour's interpolation qualifier (GLSL's "flat" or "smooth").</summary>
        public static Variant Load(string interpolation)
        {
            Shader shader = Raylib.LoadShaderFromMemory(
                VertexSource.Replace("COLOR", interpolation, StringComparison.Ordinal),
                FragmentSource.Replace("COLOR", interpolation, StringComparison.Ordinal));
            Material material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            return new Variant(material);
        }

        public void SetFog(DrawCalls draw, Color color, System.Numerics.Vector2 line)
        {
            draw.ShaderVec4(_material.Shader, _fogColorLocation, new System.Numerics.Vector4(color.R, color.G, color.B, 1f));
            draw.ShaderVec2(_material.Shader, _fogLineLocation, line);
        }

        public void Dispose()
        {
            Raylib.UnloadShader(_material.Shader);
            _material.Shader = default;
        }
    }
}
