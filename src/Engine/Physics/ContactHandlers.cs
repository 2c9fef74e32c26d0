namespace Engine;

/// <summary>Which contact callbacks a component type overrides, so delivery skips the rest without a call.</summary>
[Flags]
internal enum ContactHandlers
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    Known = 64,
}
