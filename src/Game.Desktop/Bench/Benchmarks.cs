namespace Game.Desktop;

/// <summary>The benchmark tool: every case by name; "levels" is the default.</summary>
public static class Benchmarks
{
    public static readonly List<IBenchmarkCase> Cases =
    [
        new LevelBenchmark(),
        new LevelBenchmark("levels-scaled", 10),
        new PhysicsLevelBenchmark(),
        new EngineLoopBenchmark(),
        new SkeletonBenchmark(),
        new TweenBenchmark(),
        new PhysicsBenchmark(),
        new UIBenchmark(),
        new AllocationTypesBenchmark(),
        new AllocationSitesBenchmark(),
        new StartupBenchmark(),
    ];

    public static int Run(CommandLine command, TextWriter output)
    {
        var name = command.BenchCase ?? "levels";
        var selected = name == "all" ? Cases : Cases.Where(c => c.Name == name).ToList();
        if (selected.Count == 0)
        {
            Console.Error.WriteLine($"unknown benchmark '{name}'; cases: all, {string.Join(", ", Cases.Select(c => c.Name))}");
            return 2;
        }

        foreach (var c in selected)
        {
            foreach (var line in c.Run(command))
            {
                output.WriteLine(line);
            }
        }

        return 0;
    }

    /// <summary>A quiet in-memory host for measuring.</summary>
    public static EngineHost QuietHost(CommandLine command)
    {
        var host = new EngineHost(new HostOptions { LogToConsole = false, Seed = command.Seed ?? 1, Settings = command.Settings() });

        // The headless audio keeps a record of its calls for tests; a window's device keeps none, so neither does a measured play.
        if (host.Audio is NullAudioDevice audio)
        {
            audio.RecordLimit = 0;
        }

        return host;
    }

    public static long Foreign(EngineHost host) => host.GetSystem<IForeignAllocations>()?.ForeignAllocatedBytes ?? 0;
}
