namespace Engine;

public abstract partial class Tween
{
    /// <summary>Calls on a tween inside a sequence do nothing: the sequence drives it.</summary>
    private bool Controllable => IsActive && Parent is null;

    public void Play()
    {
        if (Controllable)
        {
            IsPlaying = true;
        }
    }

    public void Pause()
    {
        if (Controllable)
        {
            IsPlaying = false;
        }
    }

    public void TogglePause()
    {
        if (Controllable)
        {
            IsPlaying = !IsPlaying;
        }
    }

    /// <summary>Back to the start values and playing again; the start values read the first time are kept.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Controllable)
        {
            return;
        }

        Reset(includeDelay);
        IsPlaying = true;
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!Controllable)
        {
            return;
        }

        Reset(includeDelay);
        IsPlaying = false;
    }

    /// <summary>Jumps to the end value and runs the completion; an endless tween ends its current cycle.</summary>
    public void Complete()
    {
        if (!Controllable || IsComplete)
        {
            return;
        }

        if (!HasStarted)
        {
            DoStartup();
            if (!IsActive)
            {
                return;
            }
        }

        if (Loops < 0)
        {
            ApplyLoop(loopIndex, Duration);
            Call(UpdateCallback, "update");
            if (IsActive)
            {
                CompletedLoops++;
                Call(StepCompleteCallback, "step complete");
                Finish();
            }

            return;
        }

        GotoPosition(Duration * (double)Math.Max(1, Loops));
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!Controllable)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        KillNow();
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenWait(this);

    /// <summary>
    /// Makes a finished (or running) top-level tween new again with a new length (or speed): its settings and
    /// callbacks stay, its start values are read afresh when it starts, next frame, as a new tween's would be.
    /// </summary>
    internal bool Rearm(float duration)
    {
        if (!Controllable)
        {
            return false;
        }

        Duration = duration;
        IsComplete = false;
        HasStarted = false;
        position = 0;
        loopIndex = 0;
        CompletedLoops = 0;
        delayElapsed = 0;
        delayDone = false;
        IsPlaying = true;
        FirstFrame = Manager.Host.Time.FrameCount + 1;
        return true;
    }

    private void Reset(bool includeDelay)
    {
        IsComplete = false;
        position = 0;
        loopIndex = 0;
        CompletedLoops = 0;
        if (includeDelay)
        {
            delayElapsed = 0;
            delayDone = false;
        }

        if (HasStarted)
        {
            OnRewind();
            ApplyLoop(0, 0);
        }
    }
}
