namespace Engine;

/// <summary>A named camera shake: how far (world units), how long (seconds) and how fast it wobbles.</summary>
[Serializable]
public sealed class ShakePreset
{
    public string name = string.Empty;
    public float amplitude = 0.2f;
    public float duration = 0.3f;
    public float frequency = 25f;
}
