using System.Collections.Concurrent;
using Platform.Ads;

namespace Platform.Android;

/// <summary>
/// The desktop's stand-in for the engine's bridge to Android-side objects, one per host: classes by name
/// (made, their statics read and called), every call recorded in <see cref="AdSimulation.Calls"/>, and one
/// worker thread on which the Android side calls the game's interface proxies back, in order. A headless
/// host waits for that worker at the end of each frame. With the simulated-Android switch off every call
/// fails as a bridge error, as on a desktop build.
/// </summary>
public sealed partial class AndroidBridge : IFrameSystem, IDisposable
{
    /// <summary>Launch setting: 1 (the default) simulates the Android side; 0 leaves no Android runtime.</summary>
    public const string Setting = "android";

    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);

    private readonly EngineHost host;
    private readonly Dictionary<string, Func<object?[], JavaInstance>?> constructors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JavaInstance> statics = new(StringComparer.Ordinal);
    private readonly BlockingCollection<Action> callbacks = [];
    private readonly object idleGate = new();
    private Thread? worker;
    private int queued;

    private AndroidBridge(EngineHost host)
    {
        this.host = host;
        Sim = AdSimulation.Of(host);
        Simulated = !host.Options.Settings.TryGetValue(Setting, out var on) || on is not ("0" or "false");
        JoinWorker = host.Options.Headless;
        DefineStandardClasses();
    }

    /// <summary>The simulated-Android switch.</summary>
    public bool Simulated { get; set; }

    /// <summary>Whether each frame ends by waiting for the callback worker (headless hosts).</summary>
    public bool JoinWorker { get; set; }

    /// <summary>Thread ids the proxies were called back on.</summary>
    public List<int> CallbackThreads { get; } = [];

    internal AdSimulation Sim { get; }

    internal EngineHost Host => host;

    internal static AndroidBridge Current =>
        Of(EngineHost.Current ?? throw new InvalidOperationException("the Android bridge needs a running engine host"));

    public static AndroidBridge Of(EngineHost host)
    {
        var bridge = host.GetSystem<AndroidBridge>();
        if (bridge is null)
        {
            bridge = new AndroidBridge(host);
            host.AddSystem(FramePhase.Draw, bridge);
        }

        return bridge;
    }

    /// <summary>Defines a class: a constructor (null for a class with statics only) and its static side.</summary>
    public JavaInstance DefineClass(string className, Func<object?[], JavaInstance>? constructor = null)
    {
        constructors[className] = constructor;
        var s = new JavaInstance(className);
        statics[className] = s;
        return s;
    }

    /// <summary>The Android side calls a method of a game-side proxy, on the callback worker.</summary>
    public void CallBack(JavaProxy proxy, string method, params object?[] args)
    {
        Sim.Record($"android: callback {Short(proxy.InterfaceName)}.{method}({Describe(args)})");
        lock (idleGate)
        {
            queued++;
        }

        EnsureWorker();
        callbacks.Add(() => Deliver(proxy, method, args));
    }

    /// <summary>Waits for every callback queued so far; false when one still runs after the limit.</summary>
    public bool Join(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (idleGate)
        {
            while (queued > 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(idleGate, left))
                {
                    return queued == 0;
                }
            }
        }

        return true;
    }

    public void Run(EngineHost h)
    {
        if (JoinWorker && !Join(JoinLimit))
        {
            h.Log.Warning($"android: a callback is still running after {JoinLimit.TotalSeconds:0} s; the frame goes on without it");
        }
    }

    public void Dispose() => callbacks.CompleteAdding();

    internal JavaInstance Create(string className, object?[] args)
    {
        RequireAndroid();
        var inside = In(args);
        Sim.Record($"android: new {Short(className)}({Describe(inside)})");
        if (!constructors.TryGetValue(className, out var make))
        {
            throw new BridgeException("java.lang.ClassNotFoundException: " + className);
        }

        return make?.Invoke(inside) ?? throw new BridgeException($"java.lang.InstantiationException: {className} has no constructor");
    }

    internal JavaInstance Class(string className)
    {
        RequireAndroid();
        return statics.TryGetValue(className, out var s) ? s : throw new BridgeException("java.lang.ClassNotFoundException: " + className);
    }

    internal object? Call(JavaInstance target, string method, object?[] args)
    {
        RequireAndroid();
        var inside = In(args);

        // Queries are asked every frame by some callers: they go unrecorded and allocate nothing.
        if (!IsQuery(method))
        {
            Sim.Record($"android: {Short(target.ClassName)}.{method}({Describe(inside)})");
        }

        return target.Invoke(method, inside);
    }

    private static object?[] In(object?[] args) => args.Length == 0 ? args : Array.ConvertAll(args, JavaValues.In);

    private static bool IsQuery(string method) =>
        method.StartsWith("is", StringComparison.Ordinal) || method.StartsWith("get", StringComparison.Ordinal);

    private static string Describe(object?[] args) => string.Join(", ", args.Select(JavaValues.Describe));

    private static string Short(string className) => className[(className.LastIndexOf('.') + 1)..];

    private void RequireAndroid()
    {
        if (!Simulated)
        {
            throw new BridgeException("no Android runtime: the bridge is off on this platform");
        }
    }

    private void Deliver(JavaProxy proxy, string method, object?[] args)
    {
        try
        {
            lock (CallbackThreads)
            {
                CallbackThreads.Add(Environment.CurrentManagedThreadId);
            }

            proxy.Invoke(method, args);
        }
        catch (BridgeException e)
        {
            host.Log.Warning("android: " + e.Message);
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "android callback " + method);
        }
        finally
        {
            lock (idleGate)
            {
                queued--;
                Monitor.PulseAll(idleGate);
            }
        }
    }

    private void EnsureWorker()
    {
        lock (idleGate)
        {
            if (worker is not null)
            {
                return;
            }

            // A thread of its own, so the host it logs to never stays current on a shared pool thread.
            worker = new Thread(() =>
            {
                host.MakeCurrent();
                foreach (var work in callbacks.GetConsumingEnumerable())
                {
                    work();
                }
            })
            {
                IsBackground = true,
                Name = "android-callbacks",
            };
            worker.Start();
        }
    }
}
