namespace Engine;

/// <summary>How a rotation tween reaches its angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round; ends on the requested angle.</summary>
    Shortest,

    /// <summary>Straight to the value given, so 720 turns twice.</summary>
    Beyond360,
}
