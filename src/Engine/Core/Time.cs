namespace Engine;

/// <summary>The current host's clocks, as the game reads them.</summary>
public static class Time
{
    private static TimeState State => EngineHost.Current.Time;

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step.</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Game seconds since start-up.</summary>
    public static float GameTime => (float)(State.InFixedStep ? State.FixedTime : State.GameTime);

    public static float UnscaledTime => (float)State.RealTime;

    public static float RealtimeSinceStartup => (float)State.RealTime;

    public static float FixedTime => (float)State.FixedTime;

    public static int FrameCount => State.FrameCount;

    public static int TargetFrameRate
    {
        get => EngineHost.Current.TargetFrameRate;
        set => EngineHost.Current.TargetFrameRate = value;
    }
}
