/*
 * Chooses which virtual input channel an on-screen ControlButton holds at 1.
 */
namespace Engine;

public enum ControlKind
{
    Jump,
    Attack,
}
