/*
 * Runs a scripted pause, resume and pause through a whole host and checks, window by window, which
 * application pause callbacks a component has received.
 */
namespace Engine.Tests.Input;

public class AppPauseScriptTests
{
    private sealed class PauseWatch : Component
    {
        public List<bool> Seen { get; } = [];

        protected override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }

    [Fact]
    public void App_pause_and_resume_lines_raise_the_hosts_application_pause_in_order_on_their_frames()
    {
        using var host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1 });
        var watch = new GameObject("w").AddComponent<PauseWatch>();
        // Two lines share the time 0.5, so their order in the text decides the callback order; the
        // last line shows that case is ignored.
        host.Input.Script = new InputScriptPlayer(InputScript.Parse("0.5 App pause\n0.5 App resume\n1 APP Pause"));
        host.RunFor(0.45f);
        Assert.Empty(watch.Seen);
        // The run now totals 0.55 s, past both lines at 0.5 but short of the one at 1.
        host.RunFor(0.1f);
        Assert.Equal([true, false], watch.Seen);
        host.RunFor(0.5f);
        Assert.Equal([true, false, true], watch.Seen);
    }
}
