namespace Engine;

/// <summary>
/// Runs one host's tweens: game-time and real-time ones in the tween phase of the frame, physics-step
/// ones once per physics step (<see cref="PhysicsStepTweens"/>). Tweens live in one flat array; a killed
/// tween leaves a hole that is closed after the pass, so a pass over running tweens allocates nothing.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly Roster<Tween> tweens = new(64);

    private TweenManager(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>The ease of every tween that sets none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens still alive (nested ones are counted in their sequence).</summary>
    public int ActiveCount => tweens.Count;

    /// <summary>Makes the manager and hooks it (and its physics-step half) into the host's frame.</summary>
    public static TweenManager Attach(EngineHost host)
    {
        var manager = new TweenManager(host);
        host.AddSystem(FramePhase.Tweens, manager);
        host.AddSystem(FramePhase.PhysicsStep, new PhysicsStepTweens(manager));
        return manager;
    }

    public void Run(EngineHost host) => RunPass(physics: false);

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var end = tweens.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var t = tweens.At(i);
                if (t is not null && t.IsActive && ReferenceEquals(t.Target, target))
                {
                    t.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            tweens.EndPass();
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        var end = tweens.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                tweens.At(i)?.Kill(complete);
            }
        }
        finally
        {
            tweens.EndPass();
        }
    }

    public bool IsTweening(object target)
    {
        var end = tweens.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var t = tweens.At(i);
                if (t is not null && t.IsActive && !t.IsComplete && ReferenceEquals(t.Target, target))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            tweens.EndPass();
        }
    }

    internal void Add(Tween tween)
    {
        tween.FirstFrame = Host.Time.FrameCount + 1;
        tweens.Add(tween);
    }

    /// <summary>Takes a tween out of the running list (killed, or adopted by a sequence).</summary>
    internal void Release(Tween tween) => tweens.Remove(tween);

    internal void RunPass(bool physics)
    {
        var time = Host.Time;
        var frame = time.FrameCount;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var step = time.FixedDeltaTime;
        var end = tweens.BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var t = tweens.At(i);
                if (t is null || (t.UpdateMode == UpdateMode.Physics) != physics || t.FirstFrame > frame)
                {
                    continue;
                }

                // Tweens of destroyed objects end quietly, without their completion.
                if (t.Target is EngineObject { IsDestroyed: true })
                {
                    t.KillNow();
                    continue;
                }

                var dt = t.UpdateMode switch
                {
                    UpdateMode.Unscaled => unscaled,
                    UpdateMode.Physics => step,
                    _ => scaled,
                };
                if (AllocationProbe.On)
                {
                    AllocationProbe.Enter(t.Target, "tween");
                }

                try
                {
                    t.Tick(dt);
                }
                catch (Exception e)
                {
                    Host.Log.Exception(e, "tween");
                    t.KillNow();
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
        finally
        {
            tweens.EndPass();
        }
    }
}
