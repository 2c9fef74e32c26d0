using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// The desktop's stand-in for the services' default application: one per host. Its dependency check
/// answers with <see cref="Status"/> (tests set it to make the failure path happen) on the main loop.
/// </summary>
public sealed class PlatformApp
{
    private static readonly ConditionalWeakTable<EngineHost, PlatformApp> Apps = [];
    private readonly EngineHost host;

    private PlatformApp(EngineHost host) => this.host = host;

    public string Name => "[DEFAULT]";

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>How many dependency checks were asked for.</summary>
    public int Checks { get; private set; }

    public static PlatformApp Of(EngineHost host) => Apps.GetValue(host, static h => new PlatformApp(h));

    /// <summary>Checks the dependencies; <paramref name="continuation"/> runs on the main loop at the start of the next frame.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        Checks++;
        var status = Status;
        host.Dispatcher.Post(() => continuation(status));
    }
}
