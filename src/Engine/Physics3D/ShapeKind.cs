namespace CartridgeDuel.Engine.Physics3D;

internal enum ShapeKind
{
    Box,

    /// <summary>A sphere is a capsule whose segment has zero length.</summary>
    Capsule,
}
