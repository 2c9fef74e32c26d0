namespace Engine;

/// <summary>
/// One host's clocks. The game clock scales with <see cref="TimeScale"/>; the real clock does not.
/// The host advances both by the frame's real delta, which a headless run fixes at 1/60 s,
/// so nothing here ever reads the wall clock.
/// </summary>
public sealed class TimeState
{
    public const float MaxUnscaledDelta = 0.333f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game seconds since start-up (scaled).</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Most physics steps one frame may take, so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    private double accumulator;

    /// <summary>The share of the next physics step already gone by (0 to 1): how far drawing runs ahead of the last step.</summary>
    public float StepFraction => FixedDeltaTime > 0f ? (float)Math.Clamp(accumulator / FixedDeltaTime, 0, 1) : 0f;

    /// <summary>Real seconds since start-up spent with the game held (the real clock counts them, the game clock not).</summary>
    public double HeldTime { get; private set; }

    /// <summary>Starts a frame; returns how many fixed steps it owes (none while <paramref name="held"/>).</summary>
    internal int BeginFrame(float realDelta, bool held = false)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        UnscaledDeltaTime = MathF.Min(realDelta, MaxUnscaledDelta);
        RealTime += realDelta;
        FrameCount++;
        if (held)
        {
            // The accumulator keeps its phase, so the steps after the hold fall as they would have without it.
            DeltaTime = 0f;
            HeldTime += realDelta;
            return 0;
        }

        DeltaTime = UnscaledDeltaTime * timeScale;
        GameTime += DeltaTime;
        accumulator += DeltaTime;
        var steps = 0;
        var step = FixedDeltaTime;
        if (step <= 0f)
        {
            accumulator = 0;
            return 0;
        }

        // A small tolerance keeps 0.02 s steps from drifting a frame late through float error.
        while (accumulator + 1e-7 >= step && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
        }

        if (steps == MaxStepsPerFrame && accumulator >= step)
        {
            accumulator = 0;
        }

        return steps;
    }

    /// <summary>
    /// Drops the part of a physics step owed so far, so the coming steps fall on the same frames as
    /// after start-up: an input script recorded from start-up then replays exactly from mid-run.
    /// </summary>
    public void RestartFixedStep() => accumulator = 0;

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
