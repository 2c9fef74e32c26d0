namespace Engine;

/// <summary>
/// A method called by name when a clip's playhead passes <see cref="Time"/>: every component of the
/// animated object that has it receives it, with the parameter its signature asks for (string, int,
/// float, the event itself, or none).
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; init; }

    public string FunctionName { get; init; } = string.Empty;

    public string StringParameter { get; init; } = string.Empty;

    public int IntParameter { get; init; }

    public float FloatParameter { get; init; }

    // Boxed once, so delivering the event to a method that takes a number allocates nothing.
    internal object BoxedInt => boxedInt ??= IntParameter;

    internal object BoxedFloat => boxedFloat ??= FloatParameter;

    private object? boxedInt;
    private object? boxedFloat;
}
