using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// The console's screen: the picture every mini-game camera draws into and the console's screen quad shows.
/// 160 × 128 pixels, drawn with nearest filtering so the pixel art stays crisp.
/// </summary>
public static class ConsoleScreen
{
    public const int Width = 160;
    public const int Height = 128;

    public static RenderTarget CreateTarget() => new("ConsoleScreen", Width, Height) { PointFilter = true };
}
