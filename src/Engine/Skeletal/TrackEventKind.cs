/*
 * Tells TrackEntry.HandlerOf which callback's target to return.
 */
namespace Engine;

internal enum TrackEventKind
{
    Start,
    End,
    Complete,
    Event,
}
