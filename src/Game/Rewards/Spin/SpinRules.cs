using System.Globalization;
using Platform;

namespace Game.Rewards;

/// <summary>The wheel's arithmetic: the weighted draw, the stop angle, the free-spin clock and its countdown text.</summary>
public static class SpinRules
{
    public const int Sectors = 10;
    public const float SpinSeconds = 10f;
    public const int FullCircles = 10;
    public const float FreeSpinSeconds = 86_400f;

    /// <summary>Within this many seconds of the mark the free spin is already offered.</summary>
    public const float EarlySeconds = 60f;

    /// <summary>The sector of a draw r in [0, 100): the first whose running band holds r; sector 0 when none does.</summary>
    public static int Draw(IReadOnlyList<int> weights, int r)
    {
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0)
            {
                continue;
            }

            if (r >= sum && r < sum + weights[i])
            {
                return i;
            }

            sum += weights[i];
        }

        return 0;
    }

    /// <summary>The smooth step of the turn: x^3 (x (6x - 15) + 10), clamped to [0, 1].</summary>
    public static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * x * ((x * ((6f * x) - 15f)) + 10f);
    }

    /// <summary>Seconds to the next free spin after a free spin stored as <paramref name="stored"/>; null when nothing readable is stored.</summary>
    public static float? Remaining(string? stored, DateTime now) =>
        WallClock.TryParseStored(stored, out var at) ? FreeSpinSeconds - (float)(now - at).TotalSeconds : null;

    /// <summary>"hh:mm:ss" of the seconds left.</summary>
    public static string Countdown(float t)
    {
        t = Math.Max(t, 0f);
        var h = (int)Math.Floor(t / 3600f);
        var m = (int)Math.Floor((t - (3600f * h)) / 60f);
        var s = (int)Math.Floor((t - (3600f * h)) % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }

    /// <summary>The array a sector list needs: ten entries, missing ones filled with <paramref name="fill"/>.</summary>
    public static int[] TenOf(int[]? values, int fill)
    {
        var result = new int[Sectors];
        for (var i = 0; i < Sectors; i++)
        {
            result[i] = values is not null && i < values.Length ? values[i] : fill;
        }

        return result;
    }
}
