/*
 * Names the kinds of wait that can hold a routine.
 */
namespace CartridgeDuel.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Routine,
    Until,
}
