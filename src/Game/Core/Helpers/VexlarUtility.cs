namespace Vexlar;

/// <summary>The maker framework's small helpers that the analytics and notification code use.</summary>
public static class Utility
{
    /// <summary>Adds every pair of <paramref name="source"/> with the target's own add; a duplicate key stops the merge with its error.</summary>
    public static void AddRange<TKey, TValue>(ICollection<KeyValuePair<TKey, TValue>> target, IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        foreach (var pair in source)
        {
            target.Add(pair);
        }
    }

    /// <summary>An element drawn uniformly with the engine's random source; the default value for an empty collection.</summary>
    public static T? GetRandom<T>(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        var count = collection.TryGetNonEnumeratedCount(out var n) ? n : collection.Count();
        if (count == 0)
        {
            return default;
        }

        return collection.ElementAt(Random.Range(0, count));
    }
}
