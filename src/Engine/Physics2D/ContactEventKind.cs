/*
 * Sorts queued contact events into three trigger phases and solid contact.
 */
namespace CartridgeDuel.Engine.Physics2D;

internal enum ContactEventKind : byte
{
    TriggerEntered,
    TriggerStaying,
    TriggerExited,
    Collided,
}
