namespace Engine;

public enum UIBurstShape
{
    /// <summary>Spinning paper strips (confetti).</summary>
    Quad,

    /// <summary>Round dots (sparkles).</summary>
    Circle,
}
