/*
 * Tells whether a queued contact event begins, continues or ends a touch.
 */
namespace Engine;

internal enum ContactEventKind : byte
{
    Enter,
    Stay,
    Exit,
}
