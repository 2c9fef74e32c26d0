namespace Engine;

/// <summary>One keyed event of an animation: its time and its values (the declared defaults unless the key sets them).</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(EventData data, float time, int intValue, float floatValue, string stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public EventData Data { get; }

    public string Name => Data.Name;

    public float Time { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }
}
