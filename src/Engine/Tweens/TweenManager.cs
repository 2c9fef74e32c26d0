namespace Engine;

/// <summary>
/// Runs one host's tweens: game-time and real-time ones in the tween phase of the frame, physics-step
/// ones once per physics step (<see cref="PhysicsStepTweens"/>). Tweens live in one flat array; a killed
/// tween leaves a hole that is closed after the pass, so a pass over running tweens allocates nothing.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private Tween?[] items = new Tween?[64];
    private int count;
    private int holes;
    private int passes;

    private TweenManager(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>The ease of every tween that sets none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens still alive (nested ones are counted in their sequence).</summary>
    public int ActiveCount => count - holes;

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
        passes++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                var t = items[i];
                if (t is not null && t.IsActive && ReferenceEquals(t.Target, target))
                {
                    t.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            EndPass();
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        passes++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                items[i]?.Kill(complete);
            }
        }
        finally
        {
            EndPass();
        }
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < count; i++)
        {
            var t = items[i];
            if (t is not null && t.IsActive && !t.IsComplete && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Add(Tween tween)
    {
        if (count == items.Length)
        {
            if (passes == 0 && holes > 0)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref items, items.Length * 2);
            }
        }

        tween.FirstFrame = Host.Time.FrameCount + 1;
        tween.Slot = count;
        items[count++] = tween;
    }

    /// <summary>Takes a tween out of the running list (killed, or adopted by a sequence).</summary>
    internal void Release(Tween tween)
    {
        var slot = tween.Slot;
        if (slot < 0 || slot >= count || !ReferenceEquals(items[slot], tween))
        {
            return;
        }

        items[slot] = null;
        tween.Slot = -1;
        holes++;
    }

    internal void RunPass(bool physics)
    {
        var time = Host.Time;
        var frame = time.FrameCount;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var step = time.FixedDeltaTime;
        passes++;
        var end = count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var t = items[i];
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
                try
                {
                    t.Tick(dt);
                }
                catch (Exception e)
                {
                    Host.Log.Exception(e, "tween");
                    t.KillNow();
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    // Callbacks may start or kill tweens mid-pass; the array only closes its holes once no pass runs.
    private void EndPass()
    {
        passes--;
        if (passes == 0 && holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var t = items[r];
            if (t is null)
            {
                continue;
            }

            items[w] = t;
            t.Slot = w;
            w++;
        }

        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
