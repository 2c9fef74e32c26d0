/*
 * Decides which RoutineScheduler phase may resume a routine, and how.
 */
namespace Engine;

internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    Until,
    While,
    Custom,
    EndOfFrame,
    FixedUpdate,
}
