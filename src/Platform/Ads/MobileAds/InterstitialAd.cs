namespace Platform.Ads;

/// <summary>A loaded interstitial of the mobile ads SDK; the player may close it when its countdown ends.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdSimulation sim, string adUnitId)
        : base(sim, "interstitial", adUnitId)
    {
    }

    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> adLoadCallback) =>
        MobileAds.Load("interstitial", adUnitId, sim => new InterstitialAd(sim, adUnitId), adLoadCallback);

    public void Show() => ShowCore("Interstitial ad", closableEarly: false, completed: null);
}
