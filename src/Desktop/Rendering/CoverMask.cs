using System.Numerics;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.UI;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Marks the pixels an opaque card will paint over (see <see cref="CoveredArea"/>) as nearest in the depth buffer
/// before the 3D view is drawn, writing no colour: the depth test then leaves out the town's and the sky's pixels
/// there before they are shaded, which on a software renderer is most of their cost. The card hides them anyway.
/// </summary>
internal sealed class CoverMask : IDisposable
{
    // The drawn area's pixels straight to clip space, on the near plane.
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        uniform vec2 areaSize;
        void main()
        {
            gl_Position = vec4((vertexPosition.x / areaSize.x * 2.0) - 1.0, 1.0 - (vertexPosition.y / areaSize.y * 2.0), -1.0, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _areaSizeLocation;

    public CoverMask()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _areaSizeLocation = Raylib.GetShaderLocation(_shader, "areaSize");
    }

    /// <summary>Marks <paramref name="covered"/> (the drawn area's pixels) in the current 3D view's depth buffer.</summary>
    public void Draw(DrawCalls draw, UiBounds covered, Vector2 areaSize)
    {
        draw.ColorMask(false);
        draw.BackfaceCulling(false);
        draw.BeginShader(_shader);
        draw.ShaderVec2(_shader, _areaSizeLocation, areaSize);
        draw.Rectangle(RoundedShapes.ToRectangle(covered), Color.White);
        draw.EndShader();
        draw.BackfaceCulling(true);
        draw.ColorMask(true);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
