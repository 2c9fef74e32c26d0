using System.Collections;

namespace Game.Core;

/// <summary>
/// A growable array list whose storage is open to its users: the elements are the first
/// <see cref="size"/> entries of <see cref="buffer"/>, which grows 32, 64, 128...
/// </summary>
public class BetterList<T> : IEnumerable<T>
{
    /// <summary>Positive when <paramref name="left"/> sorts after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    /// <summary>The storage; null until the first add, and again after a release or trimming an empty list.</summary>
    public T[]? buffer;

    public int size;

    /// <summary>Entry <paramref name="i"/> of the storage; only the storage's bounds are checked, not <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => (buffer ?? throw new IndexOutOfRangeException("the list has no storage"))[i];
        set => (buffer ?? throw new IndexOutOfRangeException("the list has no storage"))[i] = value;
    }

    /// <summary>Walks the elements; ones added during the walk are visited too.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        if (buffer is null)
        {
            yield break;
        }

        for (var i = 0; i < size; i++)
        {
            yield return buffer[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        buffer![size++] = item;
    }

    /// <summary>Inserts at <paramref name="index"/>; an index outside the elements appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        if (index >= 0 && index < size)
        {
            for (var i = size; i > index; i--)
            {
                buffer![i] = buffer[i - 1];
            }

            buffer![index] = item;
            size++;
        }
        else
        {
            Add(item);
        }
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        if (buffer is null)
        {
            return -1;
        }

        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < size; i++)
        {
            if (comparer.Equals(buffer[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Removes the first equal element.</summary>
    public bool Remove(T item)
    {
        var i = IndexOf(item);
        if (i < 0)
        {
            return false;
        }

        RemoveSlot(i);
        return true;
    }

    public void RemoveAt(int index)
    {
        if (buffer is not null && index >= 0 && index < size)
        {
            RemoveSlot(index);
        }
    }

    /// <summary>Removes and returns the last element, or the default value when there is none.</summary>
    public T? Pop()
    {
        if (buffer is null || size <= 0)
        {
            return default;
        }

        var item = buffer[--size];
        buffer[size] = default!;
        return item;
    }

    /// <summary>Trims the storage to the elements and returns it (not a copy); null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>A stable adaptive bubble sort: equal elements keep their order.</summary>
    public void Sort(CompareFunc comparer)
    {
        if (buffer is null)
        {
            return;
        }

        var start = 0;
        var last = size - 1;
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var i = start; i < last; i++)
            {
                if (comparer(buffer[i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = i == 0 ? 0 : i - 1;
                }
            }
        }
    }

    /// <summary>Forgets the elements but keeps the storage.</summary>
    public void Clear() => size = 0;

    public void Release()
    {
        size = 0;
        buffer = null;
    }

    private void AllocateMore()
    {
        var grown = buffer is null ? new T[32] : new T[Math.Max(buffer.Length << 1, 32)];
        if (buffer is not null && size > 0)
        {
            Array.Copy(buffer, grown, size);
        }

        buffer = grown;
    }

    private void Trim()
    {
        if (size <= 0)
        {
            buffer = null;
            return;
        }

        if (buffer is not null && size < buffer.Length)
        {
            var trimmed = new T[size];
            Array.Copy(buffer, trimmed, size);
            buffer = trimmed;
        }
    }

    private void RemoveSlot(int i)
    {
        var b = buffer!;
        size--;
        b[i] = default!;
        for (var j = i; j < size; j++)
        {
            b[j] = b[j + 1];
        }

        b[size] = default!;
    }
}
