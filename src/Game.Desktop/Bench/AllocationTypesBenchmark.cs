using System.Diagnostics.Tracing;

namespace Game.Desktop;

/// <summary>
/// Which types a level's steady play allocates: after the JIT has settled, the runtime's allocation samples
/// (one about every 100 KB) are counted by type over a long warm play, and each type's share is printed as
/// bytes a frame. It finds the garbage the "levels" case reports; the physics library's types are among them.
/// </summary>
public sealed class AllocationTypesBenchmark : IBenchmarkCase
{
    private const int Frames = LevelBenchmark.Frames * 8;

    public string Name => "alloc-types";

    public IEnumerable<string> Run(CommandLine command)
    {
        foreach (var scene in LevelBenchmark.Scenes(command))
        {
            LevelBenchmark.WarmUp(command, scene, command.Scale ?? 1);
            using var play = LevelPlay.Load(command, scene, command.Scale ?? 1);
            if (play is null)
            {
                yield return BenchLine.Format([("scene", scene), ("error", "load_failed")]);
                continue;
            }

            play.Host.RunFrames(LevelBenchmark.LeadIn);
            using var samples = new AllocationSamples();
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Host.RunFrames(Frames);
            var total = GC.GetAllocatedBytesForCurrentThread() - before;
            samples.Stop();
            yield return BenchLine.Format([("scene", scene), ("frames", Frames), ("alloc_b_per_frame", Math.Round(total / (double)Frames, 1)), ("samples", samples.Count)]);
            foreach (var (type, bytes) in samples.ByType())
            {
                yield return BenchLine.Format([("scene", scene), ("type", type), ("b_per_frame", Math.Round(bytes / (double)Frames, 1)), ("in", Owners(type))]);
            }
        }
    }

    /// <summary>The classes a compiler-made nested type (a closure, an iterator) may belong to: the samples name it alone.</summary>
    private static string Owners(string type)
    {
        if (!type.StartsWith('<'))
        {
            return "-";
        }

        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is "Engine" or "Game" or "Platform" or "VexlarSDK" or "Engine.Raylib")
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsNested && t.Name == type)
            .Select(t => t.DeclaringType!.Name)
            .Distinct()
            .ToList();
        return owners.Count == 0 ? "?" : string.Join('|', owners);
    }

    /// <summary>The runtime's allocation-tick events, summed by type name.</summary>
    private sealed class AllocationSamples : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;
        private readonly Dictionary<string, long> bytes = [];
        private readonly object gate = new();
        private bool stopped;

        public int Count { get; private set; }

        public void Stop()
        {
            // The events arrive on the runtime's own thread; give the last ones a moment.
            Thread.Sleep(200);
            lock (gate)
            {
                stopped = true;
            }
        }

        public IEnumerable<(string Type, long Bytes)> ByType()
        {
            lock (gate)
            {
                return bytes.OrderByDescending(p => p.Value).Take(30).Select(p => (p.Key, p.Value)).ToList();
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is not { } payload || e.PayloadNames is not { } names)
            {
                return;
            }

            var type = names.IndexOf("TypeName") is var t and >= 0 ? payload[t] as string ?? "?" : "?";
            var amount = names.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(payload[a], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
            lock (gate)
            {
                if (stopped)
                {
                    return;
                }

                bytes[type] = bytes.GetValueOrDefault(type) + amount;
                Count++;
            }
        }
    }
}
