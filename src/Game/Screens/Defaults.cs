using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>The remote records the canvas falls back to when no remote service is placed (test yards, demo scenes).</summary>
internal static class Defaults
{
    public static readonly UIAdsConfig Ads = new();

    public static readonly UISkipConfig Skip = new();
}
