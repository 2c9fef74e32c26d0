using System.Numerics;

namespace Engine;

/// <summary>Optional: a screen canvas's own reference resolution and match weight instead of the project's.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Zero: the project's reference resolution.</summary>
    public Vector2 referenceResolution;

    /// <summary>0 fits the width, 1 the height; negative: the project's weight.</summary>
    public float matchWidthOrHeight = -1f;
}
