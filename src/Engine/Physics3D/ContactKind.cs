/*
 * Tells the stages of a trigger overlap from a solid collision.
 */
namespace CartridgeDuel.Engine.Physics3D;

internal enum ContactKind
{
    Entered,
    Staying,
    Exited,
    Collided,
}
