/*
 * Checks ClipEvents.Fire, which calls the method named by a clip event on the components of an
 * object. The parameter type of the method decides which value of the event it receives. The first
 * half checks arguments and failures with Receivers and Later on one object; the second measures
 * allocations with Counter on another.
 */
namespace Engine.Tests.Animation;

public class ClipEventDeliveryTests
{
    private sealed class Receivers : Component
    {
        public List<string> Calls { get; } = [];

        public void Step(int value) => Calls.Add($"Step {value}");

        public void Landed(string where) => Calls.Add($"Landed {where}");

        public void Power(float amount) => Calls.Add($"Power {amount}");

        public void Whole(ClipEvent e) => Calls.Add($"Whole {e.FunctionName}");

        // Its parameter cannot come from an event, so the parameterless one takes it.
        public void Pick(Component _) => Calls.Add("Pick component");

        public void Pick() => Calls.Add("Pick");

        public void Fail() => throw new InvalidOperationException("receiver broke");
    }

    /// <summary>
    /// Added after Receivers, whose Fail throws, so its count shows whether delivery went on to the
    /// next component.
    /// </summary>
    private sealed class Later : Component
    {
        public int Fails { get; private set; }

        public void Fail() => Fails++;
    }

    [Fact]
    public void Each_receiver_gets_the_argument_its_signature_asks_for_and_a_throwing_one_stops_nobody()
    {
        using var host = TestHost.Create();
        var go = new GameObject("Animated");
        var first = go.AddComponent<Receivers>();
        var second = go.AddComponent<Later>();
        ClipEvent[] events =
        [
            new() { FunctionName = "Step", IntParameter = 3 },
            new() { FunctionName = "Landed", StringParameter = "roof" },
            new() { FunctionName = "Power", FloatParameter = 1.5f },
            new() { FunctionName = "Whole" },
            new() { FunctionName = "Pick" },
            new() { FunctionName = "Fail" },
        ];

        foreach (var e in events)
        {
            ClipEvents.Fire(go, e);
        }

        // Fail adds no entry, as it throws, and Pick appears once, from the overload without a
        // parameter.
        Assert.Equal(["Step 3", "Landed roof", "Power 1.5", "Whole Whole", "Pick"], first.Calls);
        Assert.Equal(1, second.Fails);
        Assert.Contains(host.Log.Entries, l => l.Text.Contains("receiver broke", StringComparison.Ordinal));

        // Once the receivers are known, delivering allocates nothing.
        var quiet = new GameObject("Quiet").AddComponent<Counter>();
        // Warms up with 100 deliveries of each event, so that one-time lookup work is done before
        // measuring. The remainder by 5 leaves out Fail, the sixth event, which Counter does not
        // have.
        for (var i = 0; i < 500; i++)
        {
            ClipEvents.Fire(quiet.GameObject, events[i % 5]);
        }

        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ClipEvents.Fire(quiet.GameObject, events[i % 5]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 500 warm-up calls and 100 measured ones, each counted once, prove that the quiet
        // deliveries really arrived.
        Assert.Equal(600, quiet.Count);
    }

    /// <summary>
    /// Keeps a number instead of a list of strings so that the receiver itself allocates nothing. A
    /// call counts only if its argument has arrived: a Step with 0 in place of 3 would leave the
    /// total short.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        public void Step(int value) => Count += value > 0 ? 1 : 0;

        public void Landed(string where) => Count += where.Length > 0 ? 1 : 0;

        public void Power(float amount) => Count += amount > 0f ? 1 : 0;

        public void Whole(ClipEvent e) => Count += e is null ? 0 : 1;

        public void Pick() => Count++;
    }
}
