namespace Engine;

/// <summary>
/// A switch to another state when every condition holds and, with an exit time, once the state's
/// normalized time reached it (1 = the clip's end). Transitions are instant.
/// </summary>
public sealed record AnimatorTransition(int Destination, AnimatorCondition[] Conditions, float? ExitTime);
