using Platform;

namespace Game.Rewards;

/// <summary>
/// Calendar days for the daily rewards: a day number that keeps counting across the new year (days since
/// 1 January of year 1), from the device's replaceable clock. "FirstDay" holds such a number.
/// </summary>
public static class DailyDate
{
    public static int Today => EngineHost.CurrentOrNull is { } host ? Of(DeviceFacts.Of(host).Now) : Of(DateTime.Now);

    public static int Of(DateTime date) => DateOnly.FromDateTime(date).DayNumber;
}
