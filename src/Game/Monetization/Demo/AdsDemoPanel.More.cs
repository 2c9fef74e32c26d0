using System.Globalization;
using VexlarSDK.Runtime.Ad;
using static Game.Monetization.AnalyticID;
using SdkAdsManager = VexlarSDK.Runtime.Ad.Managers.AdsManager;

namespace Game.Monetization;

// The demo's buttons for the mediation manager, the SDK's ad manager and the standalone app-open ad with consent.
public sealed partial class AdsDemoPanel
{
    public DemoAdAdapter? sdkAdapter;
    public GameObject? standaloneAds;

    private bool mediationBannerTop;

    /// <summary>The SDK's manager starts with the demo, so its adapter has ads by the first press.</summary>
    protected override void Start() => SdkManager();

    /// <summary>A rewarded ad straight from the mediation manager (started on first use when the facade serves another network).</summary>
    public void MediationReward()
    {
        if (Mediation() is not { } m)
        {
            return;
        }

        Show("Mediation rewarded ad asked for...");
        m.ShowAdsReward(ok => Show("Mediation reward: " + (ok ? "success" : "none")), LocationTracking.none, null);
    }

    public void MediationInterstitial()
    {
        if (Mediation() is not { } m)
        {
            return;
        }

        Show("Mediation interstitial asked for...");
        m.ShowAdsInterstitial(shown => Show("Mediation interstitial: " + (shown ? "shown" : "none")), null, LocationTracking.none, null, false, API.LoadingType.Inter);
    }

    /// <summary>Moves the mediation manager's own banner between the top and the bottom edge.</summary>
    public void MediationBanner()
    {
        if (Mediation() is not { } m)
        {
            return;
        }

        mediationBannerTop = !mediationBannerTop;
        Show("Mediation banner: " + (mediationBannerTop ? "top" : "bottom"));
        m.ShowAdsBanner(mediationBannerTop ? BannerPosition.Top : BannerPosition.Bottom, LocationTracking.none, null);
    }

    public void SdkReward()
    {
        Show("SDK rewarded ad asked for...");
        SdkManager().ShowRewarded((ok, reward) => Show("SDK reward: " + (ok ? "success" + Amount(reward) : "none")), "ads_demo");
    }

    public void SdkInterstitial()
    {
        Show("SDK interstitial asked for...");
        SdkManager().ShowInterstitial(shown => Show("SDK interstitial: " + (shown ? "shown" : "none")), "ads_demo", true);
    }

    /// <summary>Switches the standalone app-open ad and consent prompt on (they start with their object).</summary>
    public void SwitchStandalone()
    {
        if (standaloneAds == null)
        {
            return;
        }

        var on = !standaloneAds.ActiveSelf;
        standaloneAds.SetActive(on);
        Show("App-open and consent: " + (on ? "on" : "off"));
    }

    private static string Amount(ZutReward? reward) =>
        reward is null ? string.Empty : " (" + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type + ")";

    private IronScrManager? Mediation()
    {
        var m = API.Instance.GameObject.GetComponent<IronScrManager>();
        if (m == null)
        {
            Show("Mediation: no manager on the services");
            return null;
        }

        if (!m.InitRequested)
        {
            m.Init();
        }

        return m;
    }

    private SdkAdsManager SdkManager()
    {
        var manager = SdkAdsManager.Instance;
        if (!manager.HasCalledInit && sdkAdapter != null)
        {
            manager.Init(sdkAdapter, []);
        }

        return manager;
    }
}
