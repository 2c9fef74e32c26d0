using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>The home screens' rewarded ads: the grant runs only when the ad was watched to the end.</summary>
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
