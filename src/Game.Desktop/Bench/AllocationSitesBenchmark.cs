namespace Game.Desktop;

/// <summary>
/// Where a level's warm play allocates, frame by frame: every measured frame that allocates is printed with its
/// bytes and the code they were charged to (component update, routine, delayed call, message, contact, tween or
/// system, innermost first). The physics library's own bytes are counted apart, under "foreign_b".
/// </summary>
public sealed class AllocationSitesBenchmark : IBenchmarkCase
{
    public string Name => "alloc-sites";

    public IEnumerable<string> Run(CommandLine command)
    {
        foreach (var scene in LevelBenchmark.Scenes(command))
        {
            var scale = command.Scale ?? 1;
            LevelBenchmark.WarmUp(command, scene, scale);
            using var play = LevelPlay.Load(command, scene, scale);
            if (play is null)
            {
                yield return BenchLine.Format([("scene", scene), ("error", "load_failed")]);
                continue;
            }

            play.Host.RunFrames(LevelBenchmark.LeadIn);
            long own = 0;
            var allocating = 0;
            for (var frame = 0; frame < LevelBenchmark.Frames; frame++)
            {
                var foreignBefore = Benchmarks.Foreign(play.Host);
                var before = GC.GetAllocatedBytesForCurrentThread();
                AllocationProbe.Start();
                play.Host.RunFrame(1f / 60f);
                var sites = AllocationProbe.Stop();
                var total = sites.Sum(s => s.Bytes);
                var foreign = Benchmarks.Foreign(play.Host) - foreignBefore;
                if (total - foreign <= 0)
                {
                    continue;
                }

                own += total - foreign;
                allocating++;
                var named = string.Join(',', sites.Select(s => $"{s.Site}:{s.Bytes}"));
                yield return BenchLine.Format([("scene", scene), ("frame", frame), ("own_b", total - foreign), ("foreign_b", foreign), ("sites", named)]);
            }

            yield return BenchLine.Format([("scene", scene), ("frames", LevelBenchmark.Frames), ("allocating_frames", allocating), ("own_b_per_frame", Math.Round(own / (double)LevelBenchmark.Frames, 1))]);
        }
    }
}
