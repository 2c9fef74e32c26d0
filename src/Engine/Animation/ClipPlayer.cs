namespace Engine;

/// <summary>
/// Plays named clips without a state machine. An enabled clip advances by itself in the animation
/// phase (a clip that does not loop stops at its end, holding the last pose); code may also drive a
/// clip by hand: set its time, <see cref="Sample"/>, and leave it disabled so it does not move on its own.
/// </summary>
public sealed class ClipPlayer : Component, IRosterMember
{
    /// <summary>The clips, from a controller file (only its clips are used).</summary>
    public AnimatorController? clips;

    /// <summary>The clip started from its beginning each time the player turns on, if <see cref="playAutomatically"/>.</summary>
    public string? clip;
    public bool playAutomatically = true;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    private readonly List<ClipState> states = [];
    private AnimatorController? prepared;
    private int rosterSlot = -1;

    int IRosterMember.RosterSlot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    public bool IsPlaying
    {
        get
        {
            Prepare();
            foreach (var s in states)
            {
                if (s.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public ClipState? this[string name]
    {
        get
        {
            Prepare();
            foreach (var s in states)
            {
                if (s.Name == name)
                {
                    return s;
                }
            }

            return null;
        }
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled ?? false;

    /// <summary>Starts a clip from its beginning and stops the others; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var target = this[name];
        if (target is null)
        {
            Log.WarningOnce($"clipplayer:{Name}:{name}", $"clip player on '{Name}' has no clip '{name}'");
            return false;
        }

        foreach (var s in states)
        {
            s.Enabled = false;
        }

        target.Enabled = true;
        target.Time = 0f;
        target.EventHead = -1;
        return true;
    }

    /// <summary>Stops every clip where it is.</summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            s.Enabled = false;
        }
    }

    /// <summary>Writes every enabled clip's pose at its current time, now.</summary>
    public void Sample()
    {
        Prepare();
        foreach (var s in states)
        {
            if (s.Enabled)
            {
                Write(s);
            }
        }
    }

    internal void Tick(float gameDelta, float realDelta)
    {
        var dt = updateMode == AnimatorUpdateMode.UnscaledTime ? realDelta : gameDelta;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled)
            {
                continue;
            }

            s.Time += dt * s.Speed;
            var length = s.Length;
            var ended = !s.Clip.Loop && s.Time >= length;
            if (ended)
            {
                s.Time = length;
            }

            Write(s);
            FireEvents(s);
            if (ended)
            {
                s.Enabled = false;
            }

            if (IsDestroyed)
            {
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        GameObject.Host.Animators.Add(this);
        Prepare();
        if (playAutomatically && !string.IsNullOrEmpty(clip))
        {
            Play(clip);
        }
    }

    protected override void OnDisable() => GameObject.Host.Animators.Remove(this);

    private void Write(ClipState s)
    {
        s.Binding ??= new ClipBinding(s.Clip, Transform);
        var length = s.Length;
        var t = s.Time;
        if (s.Clip.Loop && length > 0f)
        {
            t -= MathF.Floor(t / length) * length;
        }

        s.Binding.Apply(Math.Clamp(t, 0f, MathF.Max(0f, length)));
    }

    private void FireEvents(ClipState s)
    {
        var events = s.Clip.Events;
        var last = s.EventHead + 1e-5;
        var now = s.Time + 1e-5;
        s.EventHead = Math.Max(s.EventHead, s.Time);
        if (events.Count == 0 || now <= last)
        {
            return;
        }

        var length = (double)s.Length;
        var loops = s.Clip.Loop && length > 0;
        var pass = loops && last > 0 ? (int)Math.Floor(last / length) : 0;
        for (var guard = 0; guard < 1000 && (loops || guard == 0); guard++, pass++)
        {
            var passStart = loops ? pass * length : 0;
            if (passStart > now)
            {
                break;
            }

            for (var i = 0; i < events.Count; i++)
            {
                var at = passStart + events[i].Time;
                if (at > last && at <= now)
                {
                    ClipEvents.Fire(GameObject, events[i]);
                }
            }
        }
    }

    private void Prepare()
    {
        if (ReferenceEquals(prepared, clips))
        {
            return;
        }

        prepared = clips;
        states.Clear();
        if (clips is null)
        {
            return;
        }

        foreach (var c in clips.Clips)
        {
            states.Add(new ClipState(c));
        }
    }
}
