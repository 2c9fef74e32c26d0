/*
 * Runs one kind of per-frame callback over an array of components. Each component stores its own
 * slot, so Remove needs no search, and the kind picks the slot field, so one component can be in a
 * list of each kind at once. While Run is under way, Remove only empties the slot; Compact waits
 * until no pass is open, because moving items would upset the loop's index.
 */
namespace Engine;

/// <summary>
/// Components that receive one kind of per-frame call, in the order they were turned on.
/// Removal leaves a hole that is closed after the pass, so a pass never allocates and
/// components added during a pass wait for the next one.
/// </summary>
internal sealed class UpdateList(UpdateKind kind)
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    /// <summary>
    /// Depth of Run calls under way; slots may move only when it is zero.
    /// </summary>
    private int passes;

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (GetSlot(c) >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            // Growing keeps the slot numbers, so it may happen during a pass; Run reads the field
            // again at each step.
            Array.Resize(ref items, items.Length * 2);
        }

        SetSlot(c, count);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = GetSlot(c);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        SetSlot(c, -1);
        holes++;
        if (passes == 0)
        {
            Compact();
        }
    }

    public void Run(Logger log)
    {
        passes++;
        // Taken once: with 5 slots in use, a component added by a callback gets slot 5 and is not
        // reached.
        var end = count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var c = items[i];
                // A component joins the list when it turns on, but is passed over until
                // RunPendingStarts has marked it.
                if (c is null || !c.Started)
                {
                    continue;
                }

                if (AllocationProbe.On)
                {
                    AllocationProbe.Enter(c, kind);
                }

                try
                {
                    switch (kind)
                    {
                        case UpdateKind.Update:
                            c.CallUpdate();
                            break;
                        case UpdateKind.FixedUpdate:
                            c.CallFixedUpdate();
                            break;
                        default:
                            c.CallLateUpdate();
                            break;
                    }
                }
                catch (Exception e)
                {
                    log.Exception(e, $"{kind} of {c.GetType().Name} on '{SafeName(c)}'");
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
            // In a finally block, so an exception that escapes the loop cannot leave the count
            // raised and block compaction for good.
            passes--;
        }

        if (passes == 0 && holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        // Closes the holes in order: [A, null, C] becomes [A, C], and the slot stored in C goes
        // from 2 to 1.
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var c = items[r];
            if (c is null)
            {
                continue;
            }

            items[w] = c;
            SetSlot(c, w);
            w++;
        }

        // Empties the tail, so the array does not keep removed components alive.
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    private int GetSlot(Component c) => kind switch
    {
        UpdateKind.Update => c.UpdateSlot,
        UpdateKind.FixedUpdate => c.FixedSlot,
        _ => c.LateSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (kind)
        {
            case UpdateKind.Update:
                c.UpdateSlot = slot;
                break;
            case UpdateKind.FixedUpdate:
                c.FixedSlot = slot;
                break;
            default:
                c.LateSlot = slot;
                break;
        }
    }

    internal static string SafeName(Component c)
    {
        try
        {
            // The name may throw InvalidOperationException; the placeholder keeps the error report
            // itself from failing.
            return c.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }
}
