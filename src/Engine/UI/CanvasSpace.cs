namespace CartridgeDuel.Engine.UI;

public enum CanvasSpace
{
    /// <summary>Drawn over the view, scaled from the reference size to the drawn area.</summary>
    Screen,

    /// <summary>Placed in the 3D world by the canvas object's transform (name tags).</summary>
    World,
}
