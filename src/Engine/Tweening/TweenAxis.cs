namespace CartridgeDuel.Engine.Tweening;

/// <summary>Which components of a vector a tween writes; the others are left to whoever else moves them.</summary>
internal enum TweenAxis
{
    All,
    X,
    Y,
    Z,
}
