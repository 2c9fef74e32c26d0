using Game.Monetization;
using Platform;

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
        AnalyticsService.LogEvent(Named("Lv_Com", level));
        LogLevelEnd(Text(level), true);
    }

    /// <summary>A level's number as text, made once per level.</summary>
    public static string Text(int level) => TextCache.Of(level);

    /// <summary>A named "Lv_" event of a level ("Lv_Failed" and 3 make "Lv_Failed3"), made once per name and level.</summary>
    public static string Named(string name, int level) => TextCache.Join(name, Text(level));
}
