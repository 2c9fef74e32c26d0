namespace Engine;

/// <summary>Something loaded by name from the content folder and shared, never copied: sprites, clips, data.</summary>
public abstract class Asset
{
    public string Name { get; set; } = string.Empty;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
