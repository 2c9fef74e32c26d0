using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>A rewarded ad whose grant runs only when the ad was watched to the end; without the ad facade nothing answers.</summary>
internal static class RewardedGrant
{
    public static void Show(LocationTracking location, Action grant) =>
        API.TryGetInstance()?.ShowReward(earned =>
        {
            if (earned)
            {
                grant();
            }
        }, location);
}
