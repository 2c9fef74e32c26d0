/*
 * Selects which slot field and which callback an UpdateList uses.
 */
namespace Engine;

internal enum UpdateKind
{
    Update,
    FixedUpdate,
    LateUpdate,
}
