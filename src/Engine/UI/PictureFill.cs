namespace CartridgeDuel.Engine.UI;

/// <summary>How a picture shows only part of itself by <see cref="Picture.FillAmount"/>.</summary>
public enum PictureFill
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>A strip growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A pie slice growing around the centre from the top, right, bottom or left.</summary>
    Radial,
}
