using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The sky's gradient drawn as a flat shape in the drawn area's pixels, placed on the far plane: drawn after the opaque
/// meshes, it fills only the pixels none of them covered, and those without a texture to look up.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform vec2 areaSize;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = vec4((vertexPosition.x / areaSize.x * 2.0) - 1.0, 1.0 - (vertexPosition.y / areaSize.y * 2.0), 1.0, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        AreaSizeLocation = Raylib.GetShaderLocation(Shader, "areaSize");
    }

    public Shader Shader { get; private set; }

    /// <summary>Where the drawn area's width and height in pixels go.</summary>
    public int AreaSizeLocation { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Shader = default;
    }
}
