namespace Platform.Ads;

/// <summary>A loaded app-open ad of the mobile ads SDK; closable when its countdown ends.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(AdSimulation sim, string adUnitId)
        : base(sim, "app_open", adUnitId)
    {
    }

    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> adLoadCallback) =>
        MobileAds.Load("app_open", adUnitId, sim => new AppOpenAd(sim, adUnitId), adLoadCallback);

    public void Show() => ShowCore("App-open ad", closableEarly: false, completed: null);
}
