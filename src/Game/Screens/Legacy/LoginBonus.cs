using System.Globalization;
using Game.Core;
using Platform;

namespace Game.Screens.Legacy;

/// <summary>
/// The seven-day login bonus's stored state: "lastDay" (the last claim, universal time) and "DAYCOUNT" (days
/// claimed this cycle). A claim is ready once a universal calendar day separates now from the last claim's date.
/// </summary>
public static class LoginBonus
{
    public const string LastDayKey = "lastDay";
    public const string DayCountKey = "DAYCOUNT";
    public const int Days = 7;

    /// <summary>Days of the cycle whose table entry pays lives (the others pay coins).</summary>
    private static readonly int[] LifeDays = [3, 6, 8];

    public static int DayCount => Preferences.GetInt(DayCountKey, 0);

    public static bool HasLastDay => Preferences.HasKey(LastDayKey);

    /// <summary>The stored last claim; a text that is not a stored date counts as none.</summary>
    public static DateTime? LastDay => WallClock.TryParseStored(Preferences.GetString(LastDayKey, string.Empty), out var t) ? t : null;

    public static void StampNow(DateTime utcNow) => Preferences.SetString(LastDayKey, WallClock.Format(utcNow));

    public static bool DayPassed(DateTime utcNow) => LastDay is not { } last || (utcNow - last.Date).TotalDays >= 1;

    /// <summary>The day cell to highlight for a claim: after a full week the cycle starts again at the first cell.</summary>
    public static int ClaimCell(int dayCount) => dayCount % Days;

    /// <summary>Ticks shown for the days claimed; a week done and a claim ready starts a clean week.</summary>
    public static int Ticks(int dayCount, bool ready) => ready && dayCount >= Days ? 0 : Math.Min(dayCount, Days);

    /// <summary>Pays the claim of the next day and stores it; returns that day (1 to 7).</summary>
    public static int Claim(DateTime utcNow)
    {
        var day = DayCount >= Days ? 1 : DayCount + 1;
        Preferences.SetInt(DayCountKey, day);
        var amount = GameConfig.DailyReward[day - 1];
        if (Array.IndexOf(LifeDays, day) >= 0)
        {
            GameConfig.Heart += amount;
        }
        else
        {
            GameConfig.Gold += amount;
        }

        StampNow(utcNow);
        Preferences.Save();
        return day;
    }

    /// <summary>Time to the universal midnight after the last claim's date, as "HH : MM : SS".</summary>
    public static string Countdown(DateTime utcNow)
    {
        var next = (LastDay ?? utcNow).Date.AddDays(1);
        var left = next - utcNow;
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00} : {left.Minutes:00} : {left.Seconds:00}");
    }
}
