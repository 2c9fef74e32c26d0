namespace Engine;

/// <summary>
/// The input phase: devices, then the on-screen controls, then the input script, then the axes and buttons.
/// Screen-space controls write their values into <see cref="Virtual"/>, which persists until they change it.
/// </summary>
public sealed class InputSystem(EngineHost host) : IFrameSystem
{
    private readonly List<Action<RawInput>> feeders = [];
    private double lastRealTime;

    public RawInput Raw { get; } = new();

    public InputState State { get; } = new();

    public IInputDevice? Device { get; set; }

    public InputScriptPlayer? Script { get; set; }

    /// <summary>Virtual channels set by on-screen controls; merged into every frame's raw input.</summary>
    public float[] Virtual { get; } = new float[RawInput.VirtualCount];

    /// <summary>Adds something that writes into the raw input each frame after the devices (the on-screen pad).</summary>
    public void AddFeeder(Action<RawInput> feed) => feeders.Add(feed);

    public void RemoveFeeder(Action<RawInput> feed) => feeders.Remove(feed);

    /// <summary>Lets go of every on-screen control, as when a panel covers them.</summary>
    public void ReleaseAll()
    {
        Array.Clear(Virtual);
        State.ResetAxes();
    }

    public void Run(EngineHost h)
    {
        if (Device is null)
        {
            Raw.Clear();
        }
        else
        {
            Device.Read(Raw);
        }

        for (var i = 0; i < Virtual.Length; i++)
        {
            Raw.MergeVirtual((VirtualControl)i, Virtual[i]);
        }

        for (var i = 0; i < feeders.Count; i++)
        {
            feeders[i](Raw);
        }

        var now = host.Time.RealTime;
        if (host.Hold.FrameHeld && host.Hold.ScriptWaits)
        {
            Script?.Wait(now - lastRealTime);
        }

        lastRealTime = now;
        Script?.Apply(Raw, now, host.Rendering.Canvas);
        while (Script is not null && Script.TryTakeAppPause(out var paused))
        {
            host.SetApplicationPause(paused);
        }
        State.Update(Raw, host.Time.UnscaledDeltaTime);
    }
}
