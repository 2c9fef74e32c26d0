/*
 * Runs one frame in two phases: Update moves the entries' times and only queues what came due,
 * then Drain delivers it. Advance turns a time step into a window of track time, and QueueEvents
 * picks the keys inside that window. No handler runs while Update walks the tracks, so handlers
 * can change them without disturbing the loop. An ended entry goes back to the spare stack only
 * once the whole queue has been delivered.
 */
namespace Engine;

public sealed partial class AnimationState
{
    private const float Slack = 1e-5f;

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the state's and each entry's speed), then runs the callbacks due.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var current = tracks[i];
            if (current is null)
            {
                continue;
            }

            var d = delta * current.TimeScale;
            // The delay counts down in state time, not at the entry's own speed. With 0.02 s left
            // and a delta of 0.05, Delay becomes -0.03, and that 0.03 s times the entry's speed is
            // played at once.
            if (current.Delay > 0f)
            {
                current.Delay -= delta;
                if (current.Delay > 0f)
                {
                    continue;
                }

                d = -current.Delay * current.TimeScale;
                current.Delay = 0f;
            }

            Advance(current, d);
            // Here next.Delay is a point in the current entry's track time. It is zeroed on the
            // switch, or the next update would count it down again as a start delay.
            if (current.Next is { } next && current.TrackTime >= next.Delay)
            {
                var over = current.TrackTime - next.Delay;
                current.Next = null;
                next.Delay = 0f;
                next.MixingFrom = current;
                // An entry has room for one predecessor mixing out, so one still fading under the
                // old entry ends now.
                if (current.MixingFrom is { } older)
                {
                    current.MixingFrom = null;
                    Enqueue(TrackEventKind.End, older, null);
                }

                tracks[i] = next;
                Enqueue(TrackEventKind.Start, next, null);
                // The overshoot is in the old entry's track time: 0.1 at speed 2 is 0.05 s, which
                // the new entry plays at its own speed. The test for 0 avoids a division by zero.
                Advance(next, current.TimeScale != 0f ? over / current.TimeScale * next.TimeScale : 0f);
                current = next;
            }
            else if (current.MixingFrom is { } from)
            {
                // The outgoing entry's time moves without Advance, so it queues no events or
                // completion while it fades.
                from.TrackTime += delta * from.TimeScale;
                current.MixTime += delta;
            }

            // This also sees an entry switched in above, so a mix duration of 0 ends the old one
            // in the same update.
            if (current.MixingFrom is { } mixing && current.MixTime >= current.MixDuration)
            {
                current.MixingFrom = null;
                Enqueue(TrackEventKind.End, mixing, null);
            }
        }

        Drain();
    }

    /// <summary>
    /// Moves an entry on and queues the events and loop ends it passed. Each moment counts when it lies in
    /// (last, now], both shifted by a hair so a key at 0.75 s is not missed for a sum of frames that came
    /// to 0.7499999; the intervals still tile the timeline, so every moment is reported exactly once.
    /// </summary>
    private void Advance(TrackEntry e, float d)
    {
        // A first advance opens its window near -1, so a key at time 0 is reported even when the
        // step is 0.
        var last = (e.Updated ? e.TrackTime : -1f) + Slack;
        e.Updated = true;
        e.TrackTime += d;
        var now = e.TrackTime + Slack;
        if (now <= last)
        {
            return;
        }

        var duration = e.AnimationEnd - e.AnimationStart;
        var events = e.Animation.Events;
        // Without a length, only keys exactly at AnimationStart match, and completion is queued on
        // the first advance.
        if (duration <= 0f)
        {
            if (last < 0f)
            {
                QueueEvents(e, events, 0f, -1f, 0f, float.PositiveInfinity);
                Enqueue(TrackEventKind.Complete, e, null);
            }

            return;
        }

        if (!e.Loop)
        {
            QueueEvents(e, events, 0f, last, now, duration);
            if (last < duration && now >= duration)
            {
                Enqueue(TrackEventKind.Complete, e, null);
            }

            return;
        }

        // With a duration of 1, going from 0.9 to 2.1 visits passes 0, 1 and 2 and queues
        // completions at 1 and 2, each before the next pass's events.
        var pass = last < 0f ? 0 : (int)MathF.Floor(last / duration);
        for (var guard = 0; guard < 1000; guard++, pass++)
        {
            var passStart = pass * duration;
            if (passStart > now)
            {
                break;
            }

            QueueEvents(e, events, passStart, last, now, duration);
            var passEnd = passStart + duration;
            if (passEnd > last && passEnd <= now)
            {
                Enqueue(TrackEventKind.Complete, e, null);
            }
        }
    }

    /// <summary>Queues the events of one pass starting at track time <paramref name="passStart"/> whose moment lies in (last, now].</summary>
    private void QueueEvents(TrackEntry e, IReadOnlyList<SkeletonEvent> events, float passStart, float last, float now, float duration)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var local = events[i].Time - e.AnimationStart;
            if (local < 0f || local > duration)
            {
                continue;
            }

            var at = passStart + local;
            if (at > last && at <= now)
            {
                Enqueue(TrackEventKind.Event, e, events[i]);
            }
        }
    }

    private void Enqueue(TrackEventKind kind, TrackEntry entry, SkeletonEvent? e) => queue.Add(new QueuedTrackEvent(kind, entry, e));

    private void Drain()
    {
        // A handler that sets or clears a track comes back here. Its new callbacks are left to the
        // outer loop, which rereads queue.Count and so reaches them in order.
        if (draining)
        {
            return;
        }

        draining = true;
        try
        {
            for (var i = 0; i < queue.Count; i++)
            {
                var q = queue[i];
                // Caught per callback, so one failing handler does not hold back the rest.
                try
                {
                    Deliver(q);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"skeleton '{Data.SkeletonData.Name}' {q.Kind.ToString().ToLowerInvariant()} callback of '{q.Entry.Animation.Name}'");
                }
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
            foreach (var e in ended)
            {
                spare.Push(e);
            }

            ended.Clear();
        }
    }

    private void Deliver(QueuedTrackEvent q)
    {
        if (!AllocationProbe.On)
        {
            DeliverNow(q);
            return;
        }

        // The probe is given the entry's own handler first, then the target of the state's event,
        // and this state when both are null.
        var handler = q.Entry.HandlerOf(q.Kind) ?? (q.Kind switch
        {
            TrackEventKind.Start => Start?.Target,
            TrackEventKind.End => End?.Target,
            TrackEventKind.Complete => Complete?.Target,
            _ => Event?.Target,
        });
        AllocationProbe.Enter(handler ?? this, q.Kind);
        try
        {
            DeliverNow(q);
        }
        finally
        {
            AllocationProbe.Exit();
        }
    }

    private void DeliverNow(QueuedTrackEvent q)
    {
        var entry = q.Entry;
        switch (q.Kind)
        {
            case TrackEventKind.Start:
                // Stopped is read at delivery, so a handler that clears a track also silences that
                // entry's callbacks still waiting. End has no such test.
                if (!entry.Stopped)
                {
                    entry.RaiseStart();
                    Start?.Invoke(entry);
                }

                break;
            case TrackEventKind.End:
                // Listed before the handlers run, so the entry is recycled even if one throws.
                ended.Add(entry);
                entry.RaiseEnd();
                End?.Invoke(entry);
                break;
            case TrackEventKind.Complete:
                if (!entry.Stopped)
                {
                    entry.RaiseComplete();
                    Complete?.Invoke(entry);
                }

                break;
            default:
                if (!entry.Stopped)
                {
                    entry.RaiseEvent(q.Event!);
                    Event?.Invoke(entry, q.Event!);
                }

                break;
        }
    }
}
