using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vexlar.FirebaseService;

/// <summary>Puts a fetched record's out-of-range numbers back to the default record's values, one warning a field.</summary>
public static class RemoteBounds
{
    /// <summary>Coins, gems and dice: a reward or a price is never negative and stays far from overflowing a purse.</summary>
    public const double MaxAmount = 1_000_000;

    /// <summary>Seconds: an hour is more than any wait or interval of the game needs.</summary>
    public const double MaxSeconds = 3_600;

    /// <summary>Levels and counts of shows.</summary>
    public const double MaxCount = 10_000;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, RemoteRangeAttribute Range)[]> Ranged = new();

    /// <summary>The ranged fields of a record type, with their ranges.</summary>
    public static IReadOnlyList<(FieldInfo Field, RemoteRangeAttribute Range)> RangesOf(Type type) =>
        Ranged.GetOrAdd(type, static t => [.. t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(f => (f, f.GetCustomAttribute<RemoteRangeAttribute>()!))
            .Where(p => p.Item2 is not null)]);

    /// <summary>Checks every ranged field of <paramref name="record"/>; a field outside takes the default's value.</summary>
    public static void Apply(string key, object record, object defaults, Action<string> warn)
    {
        foreach (var (field, range) in RangesOf(record.GetType()))
        {
            var value = field.GetValue(record);
            if (InRange(value, range))
            {
                continue;
            }

            var fallback = Copy(field.GetValue(defaults));
            field.SetValue(record, fallback);
            warn(string.Format(CultureInfo.InvariantCulture, "remote {0}.{1} = {2} is outside {3} to {4}; the default {5} is used",
                key, field.Name, Describe(value), range.Min, range.Max, Describe(fallback)));
        }
    }

    private static bool InRange(object? value, RemoteRangeAttribute range) => value switch
    {
        int i => range.Contains(i),
        float f => float.IsFinite(f) && range.Contains(f),
        int[] items => Array.TrueForAll(items, i => range.Contains(i)),
        _ => true,
    };

    // The default record is scene data that no code changes; the live record gets its own array.
    private static object? Copy(object? value) => value is int[] items ? items.Clone() : value;

    private static string Describe(object? value) => value switch
    {
        int[] items => "[" + string.Join(", ", items) + "]",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null",
    };
}
