using Raylib_cs;
using Color = CartridgeDuel.Engine.Rendering.Color;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The material every mesh is drawn with: vertex colour times the renderer's tint, faded into the fog colour
/// between the fog's start and end distances from the eye (world units).
/// </summary>
internal sealed unsafe class FogMaterial : IDisposable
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

    private readonly int _fogColorLocation;
    private readonly int _fogRangeLocation;
    private Material _material;

    public FogMaterial()
    {
        Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _fogColorLocation = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRangeLocation = Raylib.GetShaderLocation(shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Material Material => _material;

    public void SetTint(Color tint) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToRaylib();

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> world units from the eye; a huge start turns it off.</summary>
    public void SetFog(Color color, float start, float end)
    {
        var rgba = new System.Numerics.Vector4(color.R, color.G, color.B, 1f);
        var range = new System.Numerics.Vector2(start, end);
        Raylib.SetShaderValue(_material.Shader, _fogColorLocation, &rgba, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_material.Shader, _fogRangeLocation, &range, ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_material.Shader);
        _material.Shader = default;
    }
}
