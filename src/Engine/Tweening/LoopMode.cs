namespace CartridgeDuel.Engine.Tweening;

/// <summary>How a looping tween plays its loops after the first.</summary>
public enum LoopMode
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards: two loops go to the end value and back.</summary>
    Yoyo,
}
