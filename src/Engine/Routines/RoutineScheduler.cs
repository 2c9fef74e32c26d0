/*
 * Drives coroutines by stepping their enumerators. Start stores a handle and calls Advance, which
 * steps the body until SetWait records what it yielded; the phase methods then go through Run,
 * which advances the handles whose recorded wait is met. Finish ends a handle and empties its slot
 * at once, but the list shrinks only in Compact, once no pass is running. This lets bodies start
 * and stop routines in the middle of a pass.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines: a start runs the body to its first wait; afterwards each routine resumes in the
/// phase its wait belongs to (after the updates, after a physics step, or at the end of the frame),
/// never in the same frame it began waiting, except for end-of-frame and physics waits.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost host;
    private readonly List<Coroutine?> routines = [];
    private int holes;
    /// <summary>
    /// Depth of Run calls now on the stack; above zero, slots must keep their index.
    /// </summary>
    private int passes;
    private long fixedSteps;

    internal RoutineScheduler(EngineHost host) => this.host = host;

    public int Count => routines.Count - holes;

    /// <summary>
    /// Starts a routine; an ended handle of the same owner passed as <paramref name="reuse"/> runs it instead of a
    /// new one (the scheduler no longer holds an ended handle, so only its owner can still see it).
    /// </summary>
    internal Coroutine Start(Component owner, IEnumerator routine, string? methodName, Coroutine? reuse = null)
    {
        if (routine is null)
        {
            return Coroutine.Finished;
        }

        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            host.Log.Warning($"routine {methodName ?? routine.GetType().Name} not started: '{owner.Name}' is inactive");
            return Coroutine.Finished;
        }

        Coroutine co;
        // Finish has already emptied an ended handle's slot, so adding it again below cannot list
        // it twice.
        if (reuse is { IsDone: true } && ReferenceEquals(reuse.Owner, owner))
        {
            co = reuse;
            co.Rearm(routine, methodName);
        }
        else
        {
            co = new Coroutine(owner, routine, methodName) { Body = routine };
        }

        // Listed before its first step, so a body that ends at once is found by Finish and leaves
        // a hole.
        routines.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null || co.IsDone)
        {
            return;
        }

        Finish(co);
    }

    internal void Stop(Component owner, IEnumerator? body)
    {
        if (body is null)
        {
            return;
        }

        for (var i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            if (co is not null && !co.IsDone && ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Body, body))
            {
                Finish(co);
            }
        }
    }

    internal void Stop(Component owner, string methodName)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            if (co is not null && !co.IsDone && ReferenceEquals(co.Owner, owner) && co.MethodName == methodName)
            {
                Finish(co);
            }
        }
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            if (co is not null && !co.IsDone && ReferenceEquals(co.Owner, owner))
            {
                Finish(co);
            }
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            if (co is not null && !co.IsDone && co.Owner is { } o && ReferenceEquals(o.GameObject, go))
            {
                Finish(co);
            }
        }
    }

    /// <summary>After the frame's updates: resumes frame, time and condition waits.</summary>
    internal void RunUpdatePhase() => Run(static (s, co) => s.ReadyInUpdate(co));

    internal void RunFixedPhase()
    {
        // Counted before the pass: a wait begun at count 4 has ReadyAfter 5 and resumes in the
        // pass that raises the count to 5.
        fixedSteps++;
        Run(static (s, co) => co.Wait == WaitKind.FixedUpdate && s.fixedSteps >= co.ReadyAfter);
    }

    /// <summary>
    /// ReadyAfter is not consulted, so a wait begun earlier in the frame ends in the same frame;
    /// one renewed during this pass has already been visited and stays for the next.
    /// </summary>
    internal void RunEndOfFramePhase() => Run(static (_, co) => co.Wait == WaitKind.EndOfFrame);

    private void Run(Func<RoutineScheduler, Coroutine, bool> ready)
    {
        passes++;
        // Fixed at the start, so a routine started by a body in this pass is not resumed in it:
        // with 2 slots, a third goes to index 2 and is left alone.
        var end = routines.Count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var co = routines[i];
                if (co is null || co.IsDone)
                {
                    continue;
                }

                if (ready(this, co))
                {
                    Advance(co);
                }
            }
        }
        finally
        {
            passes--;
        }

        // A Run nested inside a body must not compact, as that would shift the slots under the
        // outer loop's index.
        if (passes == 0 && holes > 0)
        {
            Compact();
        }
    }

    private bool ReadyInUpdate(Coroutine co)
    {
        var frame = host.Time.FrameCount;
        // A wait begun in frame 10 has ReadyAfter 11, so even a zero-second one takes a frame.
        if (frame < co.ReadyAfter)
        {
            return false;
        }

        // The small margin lets a time that rounding left just short of WakeAt count as reached.
        // Physics and end-of-frame waits fall to the last arm, since other phases resume them.
        return co.Wait switch
        {
            WaitKind.Frame => true,
            WaitKind.GameTime => host.Time.GameTime + 1e-9 >= co.WakeAt,
            WaitKind.RealTime => host.Time.RealTime + 1e-9 >= co.WakeAt,
            WaitKind.Until => Check(co, (Func<bool>)co.WaitObject!, true),
            WaitKind.While => Check(co, (Func<bool>)co.WaitObject!, false),
            WaitKind.Custom => !Keep(co),
            _ => false,
        };
    }

    private bool Check(Coroutine co, Func<bool> condition, bool want)
    {
        try
        {
            return condition() == want;
        }
        catch (Exception e)
        {
            host.Log.Exception(e, $"wait condition of routine {co.MethodName ?? "?"}");
            Finish(co);
            return false;
        }
    }

    private bool Keep(Coroutine co)
    {
        try
        {
            return ((CustomYieldInstruction)co.WaitObject!).KeepWaiting;
        }
        catch (Exception e)
        {
            host.Log.Exception(e, $"wait of routine {co.MethodName ?? "?"}");
            Finish(co);
            // True means not ready, so Run does not advance the routine just finished.
            return true;
        }
    }

    private void Advance(Coroutine co)
    {
        if (!AllocationProbe.On)
        {
            AdvanceSteps(co);
            return;
        }

        AllocationProbe.Enter(co.Owner, co.MethodName ?? "routine");
        try
        {
            AdvanceSteps(co);
        }
        finally
        {
            AllocationProbe.Exit();
        }
    }

    private void AdvanceSteps(Coroutine co)
    {
        for (var guard = 0; guard < 10_000; guard++)
        {
            // A wait condition can stop its own routine and still report ready; Current is null by
            // then.
            if (co.IsDone)
            {
                return;
            }

            var top = co.Current!;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                host.Log.Exception(e, $"routine {co.MethodName ?? top.GetType().Name} of '{co.Owner?.Name}'");
                Finish(co);
                return;
            }

            // The body may have stopped its own routine during MoveNext; recording a wait on the
            // ended handle must not follow.
            if (co.IsDone)
            {
                return;
            }

            if (!more)
            {
                // Parents is a stack with the nearest caller last. If A yields B, Parents is [A]
                // and Current is B; when B ends, A becomes Current and goes on in this same call.
                if (co.Parents is { Count: > 0 } parents)
                {
                    co.Current = parents[^1];
                    parents.RemoveAt(parents.Count - 1);
                    continue;
                }

                Finish(co);
                return;
            }

            var y = top.Current;
            if (y is IEnumerator nested)
            {
                (co.Parents ??= []).Add(top);
                co.Current = nested;
                continue;
            }

            if (y is Coroutine other && other.IsDone)
            {
                continue;
            }

            SetWait(co, y);
            return;
        }

        // Reached after 10,000 steps without a wait, for example in a loop that yields only ended
        // routines; stopping it lets the frame go on.
        host.Log.Error($"routine {co.MethodName} of '{co.Owner?.Name}' never waited; stopped");
        Finish(co);
    }

    private void SetWait(Coroutine co, object? y)
    {
        var time = host.Time;
        co.ReadyAfter = time.FrameCount + 1;
        co.WaitObject = null;
        switch (y)
        {
            case null:
                co.Wait = WaitKind.Frame;
                break;
            case WaitForSeconds w:
                co.Wait = WaitKind.GameTime;
                // Counted from now, not from the last WakeAt: a 0.5 s wait due at 2.5 but resumed
                // at 2.51 is next due at 3.01.
                co.WakeAt = time.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = WaitKind.RealTime;
                co.WakeAt = time.RealTime + w.Seconds;
                break;
            case WaitUntil w:
                co.Wait = WaitKind.Until;
                co.WaitObject = w.Condition;
                break;
            case WaitWhile w:
                co.Wait = WaitKind.While;
                co.WaitObject = w.Condition;
                break;
            case WaitForEndOfFrame:
                co.Wait = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.Wait = WaitKind.FixedUpdate;
                // The step counter rises after each simulation, so this is the step now running or the next one.
                co.ReadyAfter = fixedSteps + 1;
                break;
            // AsyncOperation derives from this type, so a routine that yields a scene load resumes
            // after the load is done.
            case CustomYieldInstruction c:
                co.Wait = WaitKind.Custom;
                co.WaitObject = c;
                break;
            default:
                // Any other value waits one frame, as numbers and strings commonly do.
                co.Wait = WaitKind.Frame;
                break;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.Current = null;
        co.Parents = null;
        co.WaitObject = null;
        // The slot is cleared now and the list closed up after the next pass, so loops over it stay valid.
        var index = routines.IndexOf(co);
        // A routine that stops itself and then throws is finished twice; the second search finds
        // nothing, so holes still equals the number of empty slots.
        if (index >= 0)
        {
            routines[index] = null;
            holes++;
        }
    }

    private void Compact()
    {
        routines.RemoveAll(static c => c is null);
        holes = 0;
    }
}
