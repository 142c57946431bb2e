using CartridgeDuel.Desktop.Rendering.Capture;
using Raylib_cs;
using Color = CartridgeDuel.Engine.Rendering.Color;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The material every mesh is drawn with: vertex colour times the tint set as its albedo colour, faded into the fog colour
/// between the fog's start and end distances from the eye (world units).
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
        out vec4 fragColor;
        out float eyeDistance;
        void main()
        {
            vec4 eye = matView * (matModel * vec4(vertexPosition, 1.0));
            eyeDistance = length(eye.xyz);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        in float eyeDistance;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 color = fragColor * colDiffuse;
            float fog = clamp((eyeDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color.rgb, fogColor.rgb, fog), color.a);
        }
        """;

    private readonly DrawCalls _draw;
    private readonly int _fogColorLocation;
    private readonly int _fogRangeLocation;
    private Material _material;

    public FogMaterial(DrawCalls draw)
    {
        _draw = draw;
        Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _fogColorLocation = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRangeLocation = Raylib.GetShaderLocation(shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Material Material => _material;

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> world units from the eye; a huge start turns it off.</summary>
    public void SetFog(Color color, float start, float end)
    {
        _draw.ShaderVec4(_material.Shader, _fogColorLocation, new System.Numerics.Vector4(color.R, color.G, color.B, 1f));
        _draw.ShaderVec2(_material.Shader, _fogRangeLocation, new System.Numerics.Vector2(start, end));
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_material.Shader);
        _material.Shader = default;
    }
}
