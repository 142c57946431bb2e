namespace CartridgeDuel.Engine.Tweening;

/// <summary>The curve that maps a tween's elapsed fraction to its progress towards the end value.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}
