/*
 * Steps each layer's clock, writes the pose of its current clip, fires the events passed and then
 * takes at most one transition found by its conditions. Evaluate runs this per layer through Show,
 * FireEvents and FindTransition. Event handlers are outside code that may change state, swap the
 * controller or destroy the object, so the controller, Version and IsDestroyed are checked again
 * after they run. Parameters of all types sit as floats in values, and clip bindings are made once
 * and kept.
 */
namespace Engine;

public sealed partial class Animator
{
    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>) and writes the pose at once.</summary>
    public void Update(float deltaTime)
    {
        EnsureState();
        Evaluate(deltaTime * speed);
    }

    /// <summary>The system's step: on the chosen clock, through the frame phase.</summary>
    internal void Tick(float gameDelta, float realDelta) =>
        Update(updateMode == AnimatorUpdateMode.UnscaledTime ? realDelta : gameDelta);

    private void Evaluate(float dt)
    {
        // Kept in a local so the loop can notice that a handler has swapped the controller; the
        // remaining layers would no longer match its data.
        var c = controller;
        if (c is null)
        {
            return;
        }

        if (!boundAhead)
        {
            BindAhead(c);
        }

        for (var l = 0; l < layers.Length && ReferenceEquals(c, controller); l++)
        {
            var s = layers[l];
            if (s.State < 0)
            {
                continue;
            }

            var layer = c.Layers[l];
            var state = layer.States[s.State];
            // A state just entered is first shown at its starting time; only later updates advance
            // it.
            if (s.Fresh)
            {
                s.Fresh = false;
            }
            else
            {
                s.Time += dt * state.Speed;
            }

            // After a move or destruction, state no longer describes this layer, so its
            // transitions must not be tried.
            if (!Show(state, s) || IsDestroyed)
            {
                continue;
            }

            var next = FindTransition(layer, state, s);
            if (next >= 0)
            {
                Enter(s, next, 0);
                // The new state's first pose is written on the next line, so the next update
                // should advance time at once.
                s.Fresh = false;
                Show(layer.States[next], s);
            }
        }
    }

    /// <summary>Writes the state's pose and delivers its events; false when an event moved the layer elsewhere.</summary>
    private bool Show(AnimatorStateData state, AnimatorLayerState s)
    {
        var clip = state.Clip;
        if (clip is null)
        {
            // With no clip there are no events, but the head still follows the clock and
            // transitions are still tried.
            s.EventHead = s.Time;
            return true;
        }

        // The pose goes first, so that event handlers see the object as it stands at this time.
        Binding(clip).Apply(ClipTime(clip, s.Time));
        return FireEvents(clip, s);
    }

    private static float ClipTime(AnimationClip clip, double time)
    {
        var length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (!clip.Loop)
        {
            // A clip that does not loop holds its last pose.
            return (float)Math.Min(time, length);
        }

        // Wraps time into the clip: length 2 at time 5 gives 5 - 2 * 2 = 1. The sum is done in
        // double so that long play keeps its precision.
        return (float)(time - (Math.Floor(time / length) * length));
    }

    /// <summary>
    /// Fires events later than the previous head and up to the present time, so each is delivered
    /// once as time moves on. An event at time 0 needs a head that starts below zero.
    /// </summary>
    private bool FireEvents(AnimationClip clip, AnimatorLayerState s)
    {
        var events = clip.Events;
        // Shifted by a hair so frame sums just short of a key's time still reach it; see the skeleton state.
        var last = s.EventHead + 1e-5;
        var now = s.Time + 1e-5;
        // Moved before any handler runs, so an update made from a handler does not deliver the
        // same events again. Max keeps it from going back when time runs backwards.
        s.EventHead = Math.Max(s.EventHead, s.Time);
        if (events.Count == 0 || now <= last)
        {
            return true;
        }

        var version = s.Version;
        var length = (double)clip.Length;
        var loops = clip.Loop && length > 0;
        // Starts at the loop pass the head was in: length 2 with the head at 5 gives pass 2, which
        // began at 4.
        var pass = loops && last > 0 ? (int)Math.Floor(last / length) : 0;
        // The cap bounds the work when a huge step meets a very short clip.
        for (var guard = 0; guard < 1000; guard++, pass++)
        {
            var passStart = loops ? pass * length : 0;
            if (passStart > now || (!loops && guard > 0))
            {
                break;
            }

            for (var i = 0; i < events.Count; i++)
            {
                var at = passStart + events[i].Time;
                // Length 2, event at 0.5, head 1.9 and time 2.6: pass 0 puts it at 0.5, already
                // behind, and pass 1 at 2.5, which fires.
                if (at > last && at <= now && (loops || events[i].Time <= length))
                {
                    ClipEvents.Fire(GameObject, events[i]);
                    // The handler has moved this layer or destroyed the object, so the remaining
                    // events belong to a state that is over.
                    if (s.Version != version || IsDestroyed)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Any-state transitions go before the state's own, and within each list the first that holds
    /// wins. Only the winner uses up its triggers.
    /// </summary>
    private int FindTransition(AnimatorLayerData layer, AnimatorStateData state, AnimatorLayerState s)
    {
        foreach (var t in layer.AnyState)
        {
            // Skipping the current state stops an any-state transition from restarting it on each
            // update while its conditions hold.
            if (t.Destination != s.State && Holds(t, state, s))
            {
                Consume(t);
                return t.Destination;
            }
        }

        foreach (var t in state.Transitions)
        {
            if (Holds(t, state, s))
            {
                Consume(t);
                return t.Destination;
            }
        }

        return -1;
    }

    private bool Holds(AnimatorTransition t, AnimatorStateData state, AnimatorLayerState s)
    {
        if (t.ExitTime is { } exit)
        {
            var length = state.Clip?.Length ?? 0f;
            // Exit time counts clip lengths on the unwrapped clock: 0.75 of a 2 second clip is
            // reached at 1.5 seconds, and 2.5 midway through the third loop. Without a clip the
            // state counts as played once.
            var normalized = length > 0f ? s.Time / length : 1.0;
            if (normalized + 1e-5 < exit)
            {
                return false;
            }
        }

        // All conditions must hold; a transition with none passes once its exit time, if any, is
        // reached.
        foreach (var c in t.Conditions)
        {
            var v = values[c.Parameter];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Resets only triggers, so one trigger drives one transition. Layers later in the same update
    /// already see it cleared.
    /// </summary>
    private void Consume(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (controller!.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger)
            {
                values[c.Parameter] = 0f;
            }
        }
    }

    /// <summary>
    /// Binds every clip the controller can play on the first evaluation, when the object's children and
    /// components are in place, so that a state first entered in play finds its binding made.
    /// </summary>
    private void BindAhead(AnimatorController c)
    {
        boundAhead = true;
        bindings ??= [];
        foreach (var layer in c.Layers)
        {
            foreach (var state in layer.States)
            {
                // A clip that cannot be bound yet is left out, and Binding makes its entry on
                // first use.
                if (state.Clip is { } clip && !bindings.ContainsKey(clip) && ClipBinding.TryAhead(clip, Transform) is { } b)
                {
                    bindings[clip] = b;
                }
            }
        }
    }

    /// <summary>
    /// Keyed by clip, so states that share a clip share one binding.
    /// </summary>
    private ClipBinding Binding(AnimationClip clip)
    {
        bindings ??= [];
        if (!bindings.TryGetValue(clip, out var b))
        {
            b = new ClipBinding(clip, Transform);
            bindings[clip] = b;
        }

        return b;
    }
}
