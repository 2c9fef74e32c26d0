/*
 * Checks that the allocation probe charges bytes to the component method that allocated them. One
 * component allocates known amounts in Update and in a coroutine, another only counts frames, and
 * the probe is switched on for a single frame while both run.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class AllocationProbeTests
{
    private sealed class Spender : Component
    {
        public object? Kept { get; private set; }

        protected override void Update() => Kept = new byte[1000];

        public IEnumerator Spend()
        {
            // Allocates once per frame and then yields, so one measured frame holds exactly one
            // 2000-byte array from this routine.
            while (true)
            {
                Kept = new byte[2000];
                yield return null;
            }
        }
    }

    private sealed class Thrifty : Component
    {
        public int Frames { get; private set; }

        protected override void Update() => Frames++;
    }

    [Fact]
    public void Bytes_go_to_the_code_that_allocated_them_and_none_to_code_that_did_not()
    {
        using var host = TestHost.Create();
        var go = new GameObject("a");
        var spender = go.AddComponent<Spender>();
        go.AddComponent<Thrifty>();
        spender.StartCoroutine(nameof(Spender.Spend));
        // These frames run before the probe starts, so starting the components and the coroutine
        // is not part of the measurement.
        host.RunFrames(3);

        AllocationProbe.Start();
        host.RunFrame(1f / 60f);
        // ToDictionary throws on a repeated key, so each site has to be reported once with its
        // bytes summed.
        var sites = AllocationProbe.Stop().ToDictionary(s => s.Site, s => s.Bytes);

        Assert.False(AllocationProbe.On);
        // Nested classes are named with the class that holds them.
        Assert.InRange(sites["AllocationProbeTests/Spender.Update"], 1000, 1100);
        // The ranges leave up to 100 bytes above the array's contents for its object header and
        // rounding, but not enough for a second array.
        Assert.InRange(sites["AllocationProbeTests/Spender.Spend"], 2000, 2100);
        Assert.DoesNotContain(sites.Keys, k => k.Contains("Thrifty", StringComparison.Ordinal));
    }
}
