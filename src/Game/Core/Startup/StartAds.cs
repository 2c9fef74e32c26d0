/*
 * Answers ad and analytics queries with fixed values: the Missing helpers pass a name to
 * LateBound.Missing, then return the given value or null. The readiness flags read true and both
 * managers null, while IsRemoveAds comes from GameConfig.
 */
namespace Game.Core;

/// <summary>What the splash asks of the ad facade and analytics, absent-safe until they are part of the game.</summary>
internal static class StartAds
{
    public static bool ApiStarted => Missing("API.apiStarted", true);

    public static bool AdsConfigLoaded => Missing("API.adsConfigLoaded", true);

    public static bool IsRemoveAds => GameConfig.IsRemoveAds;

    public static Component? AdmobManager => Missing<Component>("API.admobAdsManager");

    public static Component? MediationManager => Missing<Component>("API.adsManager");

    /// <summary>
    /// Stores nothing: the call reports the name and the returned true is discarded.
    /// </summary>
    public static void MarkTrackingDone() => Missing("ATT.attTrackingDone", true);

    public static void MarkStartAdDone() => Missing("API.isShowAppOpenOrInterStartGame", true);

    public static bool HasAppOpenAd(Component admob) => false;

    public static void ShowAppOpen(Component admob)
    {
    }

    public static bool IsInterAdReady(Component manager) => false;

    /// <summary>
    /// Invokes onClosed with false before returning, so code that continues from the callback still
    /// runs; onClosed must not be null.
    /// </summary>
    public static void ShowStartInter(Component manager, Action<bool> onClosed) => onClosed(false);

    public static void LogEvent(string name)
    {
        LateBound.Missing("AnalyticsService.LogEvent");
        Log.Info("Log Event: " + name);
    }

    private static bool Missing(string what, bool value)
    {
        LateBound.Missing(what);
        return value;
    }

    private static T? Missing<T>(string what)
        where T : class
    {
        LateBound.Missing(what);
        return null;
    }
}
