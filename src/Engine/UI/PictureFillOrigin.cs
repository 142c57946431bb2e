namespace CartridgeDuel.Engine.UI;

/// <summary>Where the fill starts: the edge for strips, the direction of the first ray for a radial fill.</summary>
public enum PictureFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
