using System.Globalization;
using Platform;

namespace VexlarSDK.Runtime.Analytics;

// Session bookkeeping read from the preferences store and the device's clock.
public static partial class TrackingManager
{
    public const string LastSessionDateKey = "LastSessionDate";
    public const string SessionCountKey = "SessionCount";
    public const string FirstOpenDateKey = "FirstOpenDateKey";
    public const string DateFormat = "yyyy-MM-dd";

    public static int Session => Preferences.GetInt(SessionCountKey, 0);

    public static int Year => Now.Year;

    /// <summary>Sunday 0 to Saturday 6.</summary>
    public static int DayOfWeek => (int)Now.DayOfWeek;

    public static int DayOfYear => Now.DayOfYear;

    public static int HourOfDay => Now.Hour;

    /// <summary>Whole days since the first counted session; 0 on that day. An unreadable stored date reads as today.</summary>
    public static int ActiveDays
    {
        get
        {
            var now = Now;
            var first = Preferences.GetString(FirstOpenDateKey, Today);
            if (!TryParseDate(first, out var date))
            {
                Log.WarningOnce("sdk-first-open-date", $"{FirstOpenDateKey} '{first}' is not a date ({DateFormat}); counting from today");
                date = now.Date;
            }

            return (int)(now - date).TotalDays;
        }
    }

    /// <summary>The local date now, as stored.</summary>
    public static string Today => Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The device's local clock (the launch setting "clock" fixes it).</summary>
    public static DateTime Now => EngineHost.CurrentOrNull is { } host ? DeviceFacts.Of(host).Now : DateTime.Now;

    public static void InitSession()
    {
        var session = Session.ToString(CultureInfo.InvariantCulture);
        SetUserProperty(UserPropertyKey.session_in_day, session);
        SetUserProperty(UserPropertyKey.week_day, DayOfWeek.ToString(CultureInfo.InvariantCulture));
        SetUserProperty(UserPropertyKey.session, session);
        SetUserProperty(UserPropertyKey.active_day, ActiveDays.ToString(CultureInfo.InvariantCulture));
    }

    public static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
