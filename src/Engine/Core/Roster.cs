namespace Engine;

/// <summary>
/// The members a frame system runs, in the order they joined. Leaving leaves a hole closed after the
/// next pass (or when the array fills), so passes never allocate and members that join mid-pass wait
/// for the next one.
/// </summary>
internal sealed class Roster<T>(int capacity = 32)
    where T : class, IRosterMember
{
    private T?[] items = new T?[capacity];
    private int count;
    private int holes;
    private int passes;

    public int Count => count - holes;

    public void Add(T member)
    {
        if (member.RosterSlot >= 0)
        {
            return;
        }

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

        member.RosterSlot = count;
        items[count++] = member;
    }

    public void Remove(T member)
    {
        var slot = member.RosterSlot;
        if (slot < 0 || slot >= count || !ReferenceEquals(items[slot], member))
        {
            return;
        }

        items[slot] = null;
        member.RosterSlot = -1;
        holes++;
    }

    /// <summary>Starts a pass; returns how many slots it covers (read them with <see cref="At"/>).</summary>
    public int BeginPass()
    {
        passes++;
        return count;
    }

    public T? At(int slot) => items[slot];

    public void EndPass()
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
            var m = items[r];
            if (m is null)
            {
                continue;
            }

            items[w] = m;
            m.RosterSlot = w;
            w++;
        }

        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
