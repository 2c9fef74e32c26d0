using System.Globalization;
using Game.Monetization;

namespace Game.Levels;

/// <summary>The analytics service's standard level events, beside the named "Lv_" events.</summary>
public static class LevelAnalytics
{
    public static void LogLevelStart(int level) =>
        AnalyticsBackend.Send("level_start", new Platform.AnalyticsParameter("level", Text(level)));

    public static void LogLevelEnd(string level, bool success) =>
        AnalyticsBackend.Send("level_end", new Platform.AnalyticsParameter("level", level), new Platform.AnalyticsParameter("success", success ? "true" : "false"));

    /// <summary>"Lv_Com" + N and the standard level end with success.</summary>
    public static void LogLevelComplete(int level)
    {
        AnalyticsService.LogEvent("Lv_Com" + Text(level));
        LogLevelEnd(Text(level), true);
    }

    public static string Text(int level) => level.ToString(CultureInfo.InvariantCulture);
}
