namespace Engine;

/// <summary>A named event a skeleton's animations may key, with its default values.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; internal set; }

    public float Float { get; internal set; }

    public string String { get; internal set; } = string.Empty;
}
