/*
 * Starts an engine host whose simulated ad side is configured through text settings, and gives
 * tests short access to its call log, bridge, info lines and frame loop. The settings are handed
 * over at construction, so a test chooses the fill mode and the platform there. Disposing it
 * disposes the host.
 */
using Platform.Ads;
using Platform.Android;

namespace VexlarSDK.Tests.Native;

/// <summary>A quiet host over the simulated Android side: loads answer after 0.1 s, full-screen ads wait for their close.</summary>
internal sealed class NativeHost : IDisposable
{
    public NativeHost(string fill = "fill", string android = "1") =>
        Host = new EngineHost(new HostOptions
        {
            LogToConsole = false,
            Seed = 1,
            Headless = true,
            Settings = new Dictionary<string, string>
            {
                [AdSimulation.ModeSetting] = fill,
                [AdSimulation.LatencySetting] = "0.1",
                [AdSimulation.AutoCloseSetting] = "0",
                [AndroidBridge.Setting] = android,
            },
        });

    public EngineHost Host { get; }

    public AdSimulation Sim => AdSimulation.Of(Host);

    public AndroidBridge Bridge => AndroidBridge.Of(Host);

    /// <summary>
    /// The query is lazy: each enumeration reads the log anew, so a kept result also sees later
    /// lines.
    /// </summary>
    public IEnumerable<string> Info => Host.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text);

    /// <summary>
    /// The default of 0.2 s outlasts the 0.1 s latency, so one call covers a load's answer.
    /// </summary>
    public void Frames(float seconds = 0.2f) => Host.RunFor(seconds);

    public void Dispose() => Host.Dispose();
}
