namespace Engine;

/// <summary>
/// Finds which code allocates in a frame: while <see cref="On"/>, the frame loop's call sites (component updates,
/// routines, delayed calls, messages, tweens, systems) report who they run, and the bytes the main thread allocates
/// are charged to the innermost one. The probe's own bookkeeping falls between two readings and is charged to
/// no one. It listens to the thread that started it only. Off, each site costs one static read.
/// </summary>
public static class AllocationProbe
{
    private static readonly Dictionary<(Type, string), long> Bytes = [];
    private static readonly Stack<(Type, string)> Open = new();
    private static long mark;
    private static int thread;

    /// <summary>Set only by diagnostics, between frames.</summary>
    public static bool On { get; private set; }

    public static void Start()
    {
        Bytes.Clear();
        Open.Clear();
        Open.Push((typeof(EngineHost), "frame"));
        thread = Environment.CurrentManagedThreadId;
        On = true;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Stops and hands over the bytes charged to each (type, what) since the start, largest first.</summary>
    public static List<(string Site, long Bytes)> Stop()
    {
        Charge();
        On = false;
        return Bytes.Where(p => p.Value > 0)
            .OrderByDescending(p => p.Value)
            .Select(p => ($"{NameOf(p.Key.Item1)}.{p.Key.Item2}", p.Value))
            .ToList();
    }

    public static void Enter(object? who, string what)
    {
        if (Environment.CurrentManagedThreadId != thread)
        {
            return;
        }

        Charge();
        Open.Push((who?.GetType() ?? typeof(object), what));
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>As <see cref="Enter(object?, string)"/>; the value's name is made here, after the reading, so it is charged to no one.</summary>
    public static void Enter<T>(object? who, T what)
        where T : struct, Enum
    {
        if (Environment.CurrentManagedThreadId != thread)
        {
            return;
        }

        Charge();
        Open.Push((who?.GetType() ?? typeof(object), what.ToString()));
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public static void Exit()
    {
        if (Environment.CurrentManagedThreadId != thread)
        {
            return;
        }

        Charge();
        if (Open.Count > 1)
        {
            Open.Pop();
        }

        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>A closure or routine class is named with the class that wrote it.</summary>
    private static string NameOf(Type t) => t.IsNested ? $"{NameOf(t.DeclaringType!)}/{t.Name}" : t.Name;

    private static void Charge()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var key = Open.Peek();
        Bytes[key] = Bytes.GetValueOrDefault(key) + (now - mark);
    }
}
