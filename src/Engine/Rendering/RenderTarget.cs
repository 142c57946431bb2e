namespace CartridgeDuel.Engine.Rendering;

/// <summary>A picture a camera draws into (the console's screen shows the mini-game camera's target).</summary>
public sealed class RenderTarget
{
    public RenderTarget(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public bool PointFilter { get; set; } = true;
}
