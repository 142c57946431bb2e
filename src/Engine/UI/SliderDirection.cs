namespace CartridgeDuel.Engine.UI;

/// <summary>The edge a bar fills from and the way it grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
