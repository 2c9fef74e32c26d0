using System.Globalization;

namespace Platform;

/// <summary>
/// Texts that events and their log lines are made of, each made once: a number's text and two texts joined.
/// The values met in play are few (level numbers, event names); past <see cref="Limit"/> texts a new one is made
/// each time rather than kept, so a caller with endless values costs garbage, never memory. Callable from any thread.
/// </summary>
public static class TextCache
{
    public const int Limit = 4096;

    private static readonly Dictionary<int, string> Numbers = new(256);
    private static readonly Dictionary<(string, string), string> Joined = new(1024);

    public static string Of(int value)
    {
        lock (Numbers)
        {
            if (!Numbers.TryGetValue(value, out var text))
            {
                text = value.ToString(CultureInfo.InvariantCulture);
                if (Numbers.Count < Limit)
                {
                    Numbers[value] = text;
                }
            }

            return text;
        }
    }

    public static string Join(string first, string second)
    {
        lock (Joined)
        {
            if (!Joined.TryGetValue((first, second), out var text))
            {
                text = first + second;
                if (Joined.Count < Limit)
                {
                    Joined[(first, second)] = text;
                }
            }

            return text;
        }
    }

    public static string Join(string first, string second, string third) => Join(Join(first, second), third);
}
