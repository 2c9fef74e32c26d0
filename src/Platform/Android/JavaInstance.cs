namespace Platform.Android;

/// <summary>
/// An object on the simulated Android side (or a class's static side): fields and methods by name and
/// argument count, as the bridge reaches them.
/// </summary>
public class JavaInstance(string className)
{
    private readonly Dictionary<(string Name, int Arity), Func<object?[], object?>> methods = [];

    public string ClassName { get; } = className;

    public Dictionary<string, object?> Fields { get; } = new(StringComparer.Ordinal);

    /// <summary>Defines (or replaces) a method; overloads differ by argument count.</summary>
    public JavaInstance Method(string name, int arity, Func<object?[], object?> body)
    {
        methods[(name, arity)] = body;
        return this;
    }

    public bool HasMethod(string name, int arity) => methods.ContainsKey((name, arity));

    public override string ToString() => HasMethod("toString", 0) ? Invoke("toString", []) as string ?? ClassName : ClassName;

    internal object? Invoke(string name, object?[] args) =>
        methods.TryGetValue((name, args.Length), out var body)
            ? body(args)
            : throw new BridgeException($"java.lang.NoSuchMethodError: {ClassName}.{name} taking {args.Length} arguments");

    internal object? Field(string name) =>
        Fields.TryGetValue(name, out var v) ? v : throw new BridgeException($"java.lang.NoSuchFieldError: {ClassName}.{name}");
}
