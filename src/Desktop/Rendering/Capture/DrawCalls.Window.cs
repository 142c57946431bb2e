using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering.Capture;

internal sealed partial class DrawCalls
{
    // The drawn area inside the window while the frame is drawn straight into it; all zero outside it.
    private int _areaX;
    private int _areaY;
    private int _areaWidth;
    private int _areaHeight;

    private bool InArea => _areaWidth > 0;

    /// <summary>
    /// From here until <see cref="EndDrawing"/>, draws go into the window's area with its top-left corner at
    /// (<paramref name="x"/>, <paramref name="y"/>) window pixels, in that area's own pixels (top-left origin), as they
    /// would into a render texture of its size: the letterboxed frame is drawn in place instead of being drawn
    /// aside and copied over, which costs the software renderer a pass over every pixel. Scissors and clears keep to
    /// the area.
    /// </summary>
    public void BeginWindowArea(int x, int y, int width, int height, int windowHeight)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.BeginWindowArea, A = x, B = y, C = width, D = height, E = windowHeight });
        SetArea(x, y, width, height, windowHeight);
        _areaX = x;
        _areaY = y;
        _areaWidth = width;
        _areaHeight = height;
    }

    private void LeaveArea()
    {
        _areaX = _areaY = _areaWidth = _areaHeight = 0;
    }

    /// <summary>The area's corner added to a scissor given in its pixels, as window pixels.</summary>
    private (int X, int Y) ToWindow(int x, int y) => (x + _areaX, y + _areaY);

    private void ClearArea(Color color)
    {
        _capture?.Add(new DrawOp { Kind = DrawOpKind.ClearArea, A = _areaX, B = _areaY, C = _areaWidth, D = _areaHeight, Color = color });
        ClearWithin(_areaX, _areaY, _areaWidth, _areaHeight, color);
    }

    private static void SetArea(int x, int y, int width, int height, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, windowHeight - y - height, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void ClearWithin(int x, int y, int width, int height, Color color)
    {
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(color);
        Raylib.EndScissorMode();
    }
}
