using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>Rewarded videos for pickups; a scene without the ad facade answers "not watched".</summary>
internal static class PickupAds
{
    public static void ShowReward(Action<bool> onClosed, LocationTracking location)
    {
        if (API.TryGetInstance() is { } api)
        {
            api.ShowReward(onClosed, location);
            return;
        }

        Log.WarningOnce("pickup-ads:no-api", "no ad facade in the scene; rewarded pickups stay where they are");
        onClosed(false);
    }
}
