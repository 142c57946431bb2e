namespace CartridgeDuel.Engine.Core;

/// <summary>The drawn area in pixels (the letterboxed game view, not the whole window). Set by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; }

    public int Height { get; set; }
}
