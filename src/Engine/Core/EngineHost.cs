namespace Engine;

/// <summary>
/// One running engine: its objects, clocks, scenes, content and log. Everything the game reaches
/// through static helpers (Time, Log, Random, SceneManager...) is this host's state, so tests can
/// run hosts side by side, one per thread.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? current;

    private readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    private readonly List<IDisposable> owned = [];

    public EngineHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        current = this;
        Log = new Logger { WriteToConsole = options.LogToConsole };
        Time = new TimeState();
        Log.SetClock(() => Time.RealTime);
        Random = new RandomSource(options.Seed);
        Dispatcher = new MainLoopDispatcher();
        SynchronizationContext = new MainLoopSynchronizationContext(Dispatcher);
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        var contentRoot = options.ContentRoot ?? ContentLocator.Find();
        Resources = new ResourceSystem(this, contentRoot);
        Project = options.Project ?? LoadProject(contentRoot);
        Time.FixedDeltaTime = Project.FixedStep;
        TargetFrameRate = Project.FrameCap;
        Scenes = new SceneSystem(this);
        if (options.DataDirectory is not null)
        {
            OpenLogFile(Path.Combine(options.DataDirectory, "game.log"));
        }

        InitializeSubsystems();
    }

    /// <summary>The host of this thread; the game's static helpers read it.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("no engine host is running on this thread");

    public static EngineHost? CurrentOrNull => current;

    public HostOptions Options { get; }

    public Logger Log { get; }

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public MainLoopDispatcher Dispatcher { get; }

    /// <summary>The main loop as a synchronisation context; current while a frame runs.</summary>
    public MainLoopSynchronizationContext SynchronizationContext { get; }

    public ResourceSystem Resources { get; }

    public ProjectSettings Project { get; }

    public SceneSystem Scenes { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    /// <summary>Holds the whole game while something covers it (see <see cref="GameHold"/>).</summary>
    public GameHold Hold { get; } = new();

    internal ObjectRegistry Objects { get; }

    public int TargetFrameRate { get; set; }

    /// <summary>True while <see cref="RunFrame"/> runs.</summary>
    public bool InFrame { get; private set; }

    public int LiveObjectCount => Objects.LiveObjectCount;

    public IEnumerable<GameObject> AllObjects => Objects.AllObjects();

    public IReadOnlyList<Transform> RootTransforms => Objects.Roots;

    /// <summary>Makes this the host that static helpers on this thread use.</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!systems.TryGetValue(phase, out var list))
        {
            systems[phase] = list = [];
        }

        list.Add(system);
        if (system is IDisposable d)
        {
            owned.Add(d);
        }
    }

    public T? GetSystem<T>()
        where T : class
    {
        foreach (var list in systems.Values)
        {
            foreach (var s in list)
            {
                if (s is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// One frame, in this order (the only place the order is written down):
    /// 1. work posted from other threads;
    /// 2. input (devices, scripted input);
    /// 3. Start of components turned on since the last frame;
    /// 4. each physics step the clock owes: FixedUpdate, the simulation and its contact callbacks,
    ///    then routines waiting for the physics step;
    /// 5. Update;
    /// 6. routines (frame, game-time, real-time and condition waits);
    /// 7. delayed calls (Invoke) and delayed destruction coming due;
    /// 8. tweens; 9. animations;
    /// 10. LateUpdate;
    /// 11. drawing;
    /// 12. routines waiting for the end of the frame;
    /// 13. destruction of what this frame destroyed, then the scene loads that are due;
    /// 14. the frame's preference changes are committed.
    /// A frame that starts while the game is held (<see cref="Hold"/>) runs 1, 2, 11 and the destruction of 13
    /// and 14 only, with the game clock standing still.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        var previous = current;
        var previousContext = System.Threading.SynchronizationContext.Current;
        current = this;
        InFrame = true;
        SynchronizationContext.Enter();
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            Dispatcher.Drain(Log);
            var held = Hold.BeginFrame(this);
            var steps = Time.BeginFrame(realDelta, held);
            RunSystems(FramePhase.Input);
            if (!held)
            {
                RunGamePhases(steps);
            }

            RunSystems(FramePhase.Draw);
            if (!held)
            {
                Routines.RunEndOfFramePhase();
            }

            Objects.FlushDestroyQueue();
            if (!held)
            {
                Scenes.ProcessPending();
            }

            EndOfFrame();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
            InFrame = false;
            current = previous ?? this;
        }
    }

    // Phases 3 to 10 of the frame: everything a held frame leaves out.
    private void RunGamePhases(int steps)
    {
        Objects.RunPendingStarts();
        for (var i = 0; i < steps; i++)
        {
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Objects.FixedUpdates.Run(Log);
                RunSystems(FramePhase.PhysicsStep);
                Routines.RunFixedPhase();
            }
            finally
            {
                Time.InFixedStep = false;
            }

            Objects.RunPendingStarts();
        }

        Objects.Updates.Run(Log);
        Routines.RunUpdatePhase();
        Invokes.Run();
        Objects.TickDelayedDestroys();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animation);
        Objects.LateUpdates.Run(Log);
    }

    /// <summary>Runs frames of a fixed length, as a headless run or a test does.</summary>
    public void RunFrames(int count, float realDelta = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame(realDelta);
        }
    }

    /// <summary>Runs fixed-length frames until the game clock has advanced by at least the given real seconds.</summary>
    public void RunFor(float realSeconds, float realDelta = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling((realSeconds / realDelta) - 1e-4f);
        RunFrames(frames, realDelta);
    }

    public void SetApplicationPause(bool paused) => WithCurrent(() => Objects.BroadcastApplication(true, paused));

    public void SetApplicationFocus(bool focused) => WithCurrent(() => Objects.BroadcastApplication(false, focused));

    private void WithCurrent(Action action)
    {
        var previous = current;
        current = this;
        try
        {
            action();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!systems.TryGetValue(phase, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(list[i], phase);
            }

            try
            {
                list[i].Run(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{phase} system {list[i].GetType().Name}");
            }
            finally
            {
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }
        }
    }

    /// <summary>A log file that cannot be opened leaves the log on the console; the game still runs.</summary>
    private void OpenLogFile(string path)
    {
        try
        {
            Log.OpenFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot open the log file {path} ({e.Message.ReplaceLineEndings(" ").Trim()}); logging to the console only");
        }
    }

    private ProjectSettings LoadProject(string? contentRoot)
    {
        var path = contentRoot is null ? null : Path.Combine(contentRoot, ContentLocator.MarkerFile);
        if (path is null || !File.Exists(path))
        {
            return ProjectSettings.Default();
        }

        try
        {
            return ProjectSettings.Load(path);
        }
        catch (Exception e) when (e is ContentException or System.Text.Json.JsonException or IOException)
        {
            Log.Error($"project settings: {e.Message}");
            return ProjectSettings.Default();
        }
    }

    /// <summary>Subsystems that live in other files of the engine hook in here.</summary>
    partial void InitializeSubsystems();

    partial void EndOfFrame();

    partial void DisposeSubsystems();

    public void Dispose()
    {
        var previous = current;
        current = this;
        try
        {
            Objects.DestroyScene(null);
            DisposeSubsystems();
            foreach (var d in owned)
            {
                d.Dispose();
            }
        }
        finally
        {
            Log.Dispose();
            current = ReferenceEquals(previous, this) ? null : previous;
        }
    }
}
