using System.Globalization;
using System.Text;

namespace Game.Core;

/// <summary>Short texts for numbers and durations: decimal digits, no group separators unless asked.</summary>
public static class AbbrevationUtility
{
    private static readonly NumberFormatInfo DotGroups = new() { NumberGroupSeparator = ".", NumberGroupSizes = [3] };

    public static readonly SortedDictionary<int, string> abbrevations = new()
    {
        [1_000] = "K",
        [1_000_000] = "M",
        [1_000_000_000] = "B",
    };

    /// <summary>1,500 gives 1.5K; the tenth is truncated, not rounded (2,345,678 gives 2.3M).</summary>
    public static string AbbreviateNumber(int number)
    {
        // Long arithmetic, so the most negative int has a magnitude too.
        var magnitude = Math.Abs((long)number);
        if (magnitude < 1000)
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }

        var k = 1000L;
        var suffix = "K";
        foreach (var (threshold, text) in abbrevations)
        {
            if (threshold <= magnitude)
            {
                k = threshold;
                suffix = text;
            }
        }

        var sign = number < 0 ? "-" : string.Empty;
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{magnitude / k}.{magnitude % k / (k / 10)}{suffix}");
    }

    /// <summary>3,725 gives 01:02:05.</summary>
    public static string AbbrevationTimeHMS(float time)
    {
        var h = MathF.Floor(time / 3600f);
        var rest = time - (h * 3600f);
        var m = MathF.Floor(rest / 60f);
        var s = MathF.Floor(rest % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }

    public static string AbbrevationTimeAuto(float time)
    {
        if (time >= 3600f)
        {
            return AbbrevationTimeHMS(time);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(time / 60f), MathF.Floor(time % 60f));
    }

    /// <summary>"1W 2D 3H 4M 5S", leaving out the parts that are zero.</summary>
    public static string AbbreviateTimeWeekToSecond(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text = new StringBuilder();
        if (span.Days >= 7)
        {
            text.Append(CultureInfo.InvariantCulture, $"{span.Days / 7}W ");
        }

        AppendIfPositive(text, span.Days % 7, "D ");
        AppendIfPositive(text, span.Hours, "H ");
        AppendIfPositive(text, span.Minutes, "M ");
        AppendIfPositive(text, span.Seconds, "S");
        return text.ToString();
    }

    /// <summary>"2D 3H 4M", with the seconds only when there is no day part ("3H 4M 5s").</summary>
    public static string AbbreviateTimeDayToMinus(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text = new StringBuilder();
        AppendIfPositive(text, span.Days, "D ");
        AppendIfPositive(text, span.Hours, "H ");
        AppendIfPositive(text, span.Minutes, "M ");
        if (span.Days <= 0)
        {
            AppendIfPositive(text, span.Seconds, "s");
        }

        return text.ToString();
    }

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static long GetUnixTime() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>1234567 gives 1.234.567.</summary>
    public static string FormatNumber3WithDot(long number) => number.ToString("#,0", DotGroups);

    /// <summary>Rounds to <paramref name="decimals"/> places, halves to the even neighbour.</summary>
    public static float RoundToFloatDecimal(float value, int decimals) =>
        (float)Math.Round(value, Math.Clamp(decimals, 0, 15), MidpointRounding.ToEven);

    private static void AppendIfPositive(StringBuilder text, int value, string unit)
    {
        if (value > 0)
        {
            text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(unit);
        }
    }
}
