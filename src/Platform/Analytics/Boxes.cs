namespace Platform;

/// <summary>
/// One boxed object per value, for analytics parameters that travel as <see cref="object"/>: an event sent again
/// with the same value boxes nothing. Callable from any thread.
/// </summary>
public static class Boxes
{
    private const int SmallLongs = 1024;

    private static readonly object?[] Longs = new object?[SmallLongs];

    public static object Of(long value)
    {
        if (value < 0 || value >= SmallLongs)
        {
            return value;
        }

        // A race makes two equal boxes; either serves.
        return Longs[value] ??= value;
    }

    public static object Of<T>(T value)
        where T : struct, Enum => EnumBoxes<T>.Of(value);

    /// <summary>A value's name, as <c>ToString</c> gives it, without boxing the value again.</summary>
    public static string Name<T>(T value)
        where T : struct, Enum => EnumBoxes<T>.Of(value).ToString()!;

    private static class EnumBoxes<T>
        where T : struct, Enum
    {
        // Room for every named value, so a value met for the first time in play grows nothing.
        private static readonly Dictionary<T, object> Made = new(Enum.GetValues<T>().Length);

        public static object Of(T value)
        {
            lock (Made)
            {
                if (!Made.TryGetValue(value, out var box))
                {
                    Made[value] = box = value;
                }

                return box;
            }
        }
    }
}
