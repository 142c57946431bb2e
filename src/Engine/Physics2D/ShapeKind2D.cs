/*
 * Selects circle or box formulas for a collider's bounds and mass.
 */
namespace CartridgeDuel.Engine.Physics2D;

internal enum ShapeKind2D : byte
{
    Circle,
    Box,
}
