namespace Platform.Ads;

/// <summary>
/// A loaded rewarded ad of the mobile ads SDK: its reward callback runs when the countdown ends on screen;
/// the player may close it at any time, and an early close earns nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(AdSimulation sim, string adUnitId)
        : base(sim, "rewarded", adUnitId)
    {
    }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> adLoadCallback) =>
        MobileAds.Load("rewarded", adUnitId, sim => new RewardedAd(sim, adUnitId), adLoadCallback);

    public void Show(Action<Reward> userRewardEarnedCallback) => ShowCore("Rewarded ad", closableEarly: true, () =>
    {
        Sim.Record($"{MobileAds.Sdk}: reward {Kind}");
        userRewardEarnedCallback(new Reward("coins", 1));
    });
}
