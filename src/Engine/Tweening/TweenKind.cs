/*
 * Selects what a tween record reads at its start and writes afterwards.
 */
namespace CartridgeDuel.Engine.Tweening;

internal enum TweenKind
{
    Move,
    MoveLocal,
    Rotate,
    RotateLocal,
    Face,
    Scale,
    Jump,
    ShakePosition,
    ShakeScale,
    SpriteAlpha,
    Float,
    Int,
    Vector,
    Color,
}
