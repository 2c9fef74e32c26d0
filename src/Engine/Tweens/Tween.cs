namespace Engine;

/// <summary>
/// A timed change run by the host's <see cref="TweenManager"/>: a value tween (<see cref="Tweener"/>)
/// or a <see cref="Sequence"/>. A tween made during a frame first advances on the next frame, so even
/// a zero-length tween completes, and calls back, on a later frame than the one that made it.
/// Start values are read when the tween starts, after its delay. Held references stay safe after
/// the tween ends: every call on a finished tween does nothing.
/// </summary>
public abstract partial class Tween : IRosterMember
{
    // Frame sums of 1/60 s drift by float error; this keeps a 2 s tween from ending a frame late.
    private const double Tolerance = 1e-5;

    private double delayElapsed;
    private double position;
    private int loopIndex;
    private bool delayDone;
    private int rosterSlot = -1;

    internal Tween(TweenManager manager)
    {
        Manager = manager;
        Ease = manager.DefaultEase;
    }

    internal TweenManager Manager { get; }

    /// <summary>The sequence this tween was put into; a nested tween is driven by it alone.</summary>
    internal Sequence? Parent { get; set; }

    int IRosterMember.RosterSlot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    internal int FirstFrame { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    /// <summary>What <see cref="Kill(object, bool)"/> finds this tween by: a transform, a component, any object.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one cycle; for a speed-based tween, the speed until it starts and the duration after.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; set; }

    /// <summary>Cycles to play; -1 plays without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public UpdateMode UpdateMode { get; internal set; }

    public bool IsSpeedBased { get; internal set; }

    /// <summary>A tween that does not auto-kill stays after completing, so it can be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>This tween's own speed factor on top of its clock.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>True once the delay has passed and the start values were read.</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed => (float)position;

    /// <summary>Delay plus every cycle; infinite for an endless tween.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Math.Max(1, Loops));

    /// <summary>Length of this tween inside a sequence, where an endless loop counts once.</summary>
    internal float NestedDuration => Delay + (Duration * Math.Max(1, Loops));

    /// <summary>Reads start values (and the length of a speed-based tween).</summary>
    protected abstract void Startup();

    /// <summary>Distance that a speed-based tween covers, in its own units.</summary>
    protected virtual float SpeedDistance() => 0f;

    /// <summary>Shows cycle <paramref name="loop"/> at <paramref name="loopTime"/> seconds into it.</summary>
    internal abstract void ApplyLoop(int loop, double loopTime);

    /// <summary>Called when a new cycle begins, after the previous one was shown at its end.</summary>
    internal virtual void OnLoopStart(int loop)
    {
    }

    /// <summary>Called by a restart before the start state is shown again.</summary>
    internal virtual void OnRewind()
    {
    }

    internal virtual void OnKilled()
    {
    }

    /// <summary>One step of a top-level tween on its clock.</summary>
    internal void Tick(float dt)
    {
        if (!IsActive || !IsPlaying || IsComplete)
        {
            return;
        }

        var step = (double)dt * TimeScale;
        if (!delayDone)
        {
            delayElapsed += step;
            if (delayElapsed + Tolerance < Delay)
            {
                return;
            }

            step = Math.Max(0, delayElapsed - Delay);
            delayDone = true;
        }

        if (!HasStarted)
        {
            DoStartup();
            if (!IsActive)
            {
                return;
            }
        }

        GotoPosition(position + step);
    }

    /// <summary>Moves a nested tween to <paramref name="local"/> seconds of its time inside the sequence (delay included).</summary>
    internal void GotoNested(double local)
    {
        if (local + Tolerance < Delay && !HasStarted)
        {
            return;
        }

        if (!HasStarted)
        {
            DoStartup();
        }

        GotoPosition(Math.Max(0, local - Delay));
    }

    internal void DoStartup()
    {
        HasStarted = true;
        delayDone = true;
        var speed = Duration;
        Startup();
        if (IsSpeedBased && Parent is null)
        {
            Duration = speed > 0f ? SpeedDistance() / speed : 0f;
        }

        Call(StartCallback, "start");
    }

    /// <summary>Shows the tween at <paramref name="pos"/> seconds after its delay, running the loop and completion callbacks it passes.</summary>
    internal void GotoPosition(double pos)
    {
        if (!IsActive)
        {
            return;
        }

        var d = (double)Duration;
        if (d <= 0)
        {
            GotoInstantEnd();
            return;
        }

        var endless = Loops < 0;
        var total = endless ? double.PositiveInfinity : d * Loops;
        var done = !endless && pos >= total - Tolerance;
        if (done)
        {
            pos = total;
        }

        if (!done)
        {
            IsComplete = false;
        }

        var target = done ? Loops - 1 : (int)Math.Floor((pos + Tolerance) / d);
        if (target < loopIndex)
        {
            // Going back (a yoyo sequence rewinding its children): no cycle callbacks.
            loopIndex = target;
        }

        while (loopIndex < target)
        {
            ApplyLoop(loopIndex, d);
            loopIndex++;
            CompletedLoops++;
            Call(StepCompleteCallback, "step complete");
            if (!IsActive)
            {
                return;
            }

            OnLoopStart(loopIndex);
        }

        position = pos;
        ApplyLoop(loopIndex, done ? d : Math.Max(0, pos - (loopIndex * d)));
        Call(UpdateCallback, "update");
        if (done && IsActive && !IsComplete)
        {
            CompletedLoops++;
            Call(StepCompleteCallback, "step complete");
            Finish();
        }
    }

    private void GotoInstantEnd()
    {
        if (IsComplete)
        {
            return;
        }

        // A zero-length tween plays its cycles at once; an endless one counts as one cycle.
        var cycles = Loops < 0 ? 1 : Math.Max(1, Loops);
        while (loopIndex < cycles - 1)
        {
            ApplyLoop(loopIndex, 0);
            loopIndex++;
            CompletedLoops++;
            Call(StepCompleteCallback, "step complete");
            if (!IsActive)
            {
                return;
            }

            OnLoopStart(loopIndex);
        }

        ApplyLoop(loopIndex, 0);
        Call(UpdateCallback, "update");
        if (IsActive)
        {
            CompletedLoops++;
            Call(StepCompleteCallback, "step complete");
            Finish();
        }
    }

    private void Finish()
    {
        IsComplete = true;
        Call(CompleteCallback, "complete");
        if (AutoKill && Parent is null && IsActive)
        {
            KillNow();
        }
    }

    /// <summary>Puts a nested tween back to its start for a sequence's next cycle.</summary>
    internal void ResetNested()
    {
        if (!HasStarted)
        {
            return;
        }

        IsComplete = false;
        position = 0;
        loopIndex = 0;
        CompletedLoops = 0;
        OnRewind();
        ApplyLoop(0, 0);
    }

    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsPlaying = false;
        Manager.Release(this);
        OnKilled();
        Call(KillCallback, "kill");
    }

    internal void Call(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Manager.Host.Log.Exception(e, $"tween {what} callback");
        }
    }
}
