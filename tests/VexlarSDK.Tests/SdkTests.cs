/*
 * Covers three small parts of the SDK: the logger's prefix and level rules, the lifetime of the
 * singleton base class and the cursor of the circular array. The first two need a running host,
 * while the array test needs none.
 */
using VexlarSDK.Runtime.Core.Utils;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Tests;

public class SdkTests
{
    private static EngineHost Quiet() => new(new HostOptions { LogToConsole = false, Seed = 1 });

    [Fact]
    public void Info_and_warning_lines_carry_the_prefix_errors_and_plain_lines_do_not()
    {
        using var host = Quiet();
        VexlarLogger.LogInfo((object?)null);
        VexlarLogger.LogWarning(["a", 1]);
        VexlarLogger.LogColor(Color.White, "tinted");
        VexlarLogger.LogError("x");
        VexlarLogger.Log("plain");
        VexlarLogger.Log(LogType.Assert, "bad");
        // The entire log is compared in order. A null message leaves just the prefix, array items
        // are joined with a space, and the Assert type is stored at error level.
        Assert.Equal(
            [(LogLevel.Info, "VEXLAR SDK: "), (LogLevel.Warning, "VEXLAR SDK: a 1"), (LogLevel.Info, "VEXLAR SDK: tinted"),
             (LogLevel.Error, "x"), (LogLevel.Info, "plain"), (LogLevel.Error, "bad")],
            host.Log.Entries.Select(e => (e.Level, e.Text)));
    }

    [Fact]
    public void The_sdk_singleton_is_made_once_kept_across_loads_and_a_later_copy_removes_itself()
    {
        using var host = Quiet();
        // The first access creates a game object named after the type.
        var first = Probe.Instance;
        Assert.Same(first, Probe.I);
        Assert.Equal("Probe", first.GameObject.Name);
        Assert.Single(host.AllObjects, o => o.Name == "Probe");

        host.Scenes.Register("Next", """{ "objects": [ { "name": "Copy", "components": [ { "type": "VexlarSDK.Tests.Probe" } ] } ] }""");
        host.Scenes.LoadScene("Next");
        // The copy in the scene finds the singleton taken and removes itself; the lookups wait for
        // a frame so that the removal has taken effect.
        host.RunFrame(1f / 60f);
        Assert.Same(first, Probe.Instance);
        Assert.Null(GameObject.Find("Copy"));
        Assert.True(Probe.IsInstanceValid());
    }

    [Fact]
    public void The_ring_cursor_wraps_and_a_search_without_a_match_stays_put()
    {
        var ring = new CircularArray<int>([10, 20, 30]);
        // Five reads over three items wrap once and leave the cursor on 20.
        Assert.Equal([10, 20, 30, 10, 20], Enumerable.Range(0, 5).Select(_ => ring.GetNextValue()));
        var tested = new List<int>();
        // The search begins after the cursor, tries 30 and then 10, and stops before reaching 20
        // again. It answers the current item and leaves the cursor there, so the next search finds
        // 30 first.
        Assert.Equal(20, ring.GetNextValue(v => { tested.Add(v); return false; }));
        Assert.Equal([30, 10], tested);
        Assert.Equal(30, ring.GetNextValue(v => v > 20));
        Assert.Equal("CircularArray is empty", Assert.Throws<InvalidOperationException>(() => new CircularArray<int>([]).GetNextValue()).Message);
    }
}
