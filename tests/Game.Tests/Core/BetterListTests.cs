/*
 * Pins down how BetterList manages its storage by watching the public buffer and size beside the
 * list's own contents. Elements fill the front of buffer and the rest is spare room, so the tests
 * compare the list for its elements, and buffer for length, identity and freed slots. Each test
 * builds its own list, so the order of the tests does not matter.
 */
using Game.Core;

namespace Game.Tests.Core;

public class BetterListTests
{
    [Fact]
    public void Storage_grows_32_then_64_keeping_the_elements_in_order()
    {
        var list = new BetterList<int>();
        Assert.Null(list.buffer);
        list.Add(0);
        Assert.Equal(32, list.buffer!.Length);
        // Values 1 to 31 fill the first 32 slots; value 32 is the thirty-third element and forces
        // the growth to 64.
        for (var i = 1; i < 33; i++)
        {
            list.Add(i);
        }

        Assert.Equal(64, list.buffer.Length);
        Assert.Equal(Enumerable.Range(0, 33), list);
    }

    [Fact]
    public void Insert_moves_up_or_appends_outside_the_elements()
    {
        var list = new BetterList<string> { "a", "b" };
        list.Insert(0, "x");
        list.Insert(list.size, "end");
        list.Insert(-1, "tail");
        // Index 1 lies inside the elements, so "x" stays and everything from "a" on moves up by
        // one, the appended "end" and "tail" included.
        list.Insert(1, "y");
        Assert.Equal(["x", "y", "a", "b", "end", "tail"], list);
    }

    [Fact]
    public void Remove_takes_the_first_equal_element_and_clears_the_freed_slot()
    {
        var list = new BetterList<string?> { "a", "b", "a", null };
        Assert.True(list.Remove("a"));
        Assert.Equal(["b", "a", null], list);
        // Three elements are left, so index 3 is the slot that the removal freed.
        Assert.Null(list.buffer![3]);
        Assert.True(list.Contains(null));
        Assert.Equal(1, list.IndexOf("a"));
        // Index 7 is past the three elements and changes nothing; the next call then takes "b".
        list.RemoveAt(7);
        list.RemoveAt(0);
        Assert.Equal(["a", null], list);
        Assert.Null(list.Pop());
        Assert.Equal("a", list.Pop());
        // The first Pop returned the stored null, while this one returns null because the list is
        // empty.
        Assert.Null(list.Pop());

        list.Release();
        Assert.False(list.Remove("a"));
        Assert.Null(list.buffer);
    }

    [Fact]
    public void Clear_keeps_the_storage_and_ToArray_hands_out_the_trimmed_storage_itself()
    {
        var list = new BetterList<int> { 1, 2, 3 };
        var storage = list.buffer;
        list.Clear();
        list.Add(9);
        Assert.Same(storage, list.buffer);
        Assert.Equal(9, list[0]);

        list.Add(8);
        list.Add(7);
        var array = list.ToArray()!;
        Assert.Equal(3, array.Length);
        Assert.Same(array, list.buffer);
        // The array is the list's own storage, so a write to it shows through the indexer.
        array[1] = 42;
        Assert.Equal(42, list[1]);

        list.Clear();
        Assert.Null(list.ToArray());
        Assert.Null(list.buffer);
    }

    [Fact]
    public void Sort_is_stable_for_equal_keys()
    {
        var list = new BetterList<(int Key, string Tag)> { (3, "a"), (1, "b"), (3, "c"), (2, "d"), (1, "e"), (0, "f") };
        list.Sort((l, r) => l.Key.CompareTo(r.Key));
        // Key 1 keeps "b" before "e" and key 3 keeps "a" before "c", the order in which they were
        // added.
        Assert.Equal(["f", "b", "e", "d", "a", "c"], list.Select(e => e.Tag));

        var one = new BetterList<int> { 5 };
        one.Sort((l, r) => l - r);
        Assert.Equal([5], one);
        new BetterList<int>().Sort((l, r) => l - r);
    }

    [Fact]
    public void Elements_added_during_a_walk_are_visited()
    {
        var list = new BetterList<int> { 1 };
        var seen = new List<int>();
        foreach (var x in list)
        {
            seen.Add(x);
            if (x < 3)
            {
                list.Add(x + 1);
            }
        }

        Assert.Equal([1, 2, 3], seen);
    }
}
