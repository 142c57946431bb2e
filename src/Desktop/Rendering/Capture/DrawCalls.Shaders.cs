using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering.Capture;

internal sealed partial class DrawCalls
{
    /// <summary>Raylib's shapes, quads and text drawn with <paramref name="shader"/> until <see cref="EndShader"/>.</summary>
    public void BeginShader(Shader shader)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginShader, Shader = shader });
        Raylib.BeginShaderMode(shader);
    }

    public void EndShader()
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.EndShader });
        Raylib.EndShaderMode();
    }
}
