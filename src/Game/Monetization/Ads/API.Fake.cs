/*
 * Serves ad requests with objects spawned from templates instead of a network. ShowAdsFake picks a
 * title and wait by type; banners then go straight to ShowBannerFake, while full-screen types pass
 * through ShowLoading to OpenFullScreenFake. fakeFullPending is set before the loading overlay and
 * cleared by the Closed callback, so a second full-screen request in between is refused with
 * false.
 */
using static Game.Monetization.AnalyticID;

namespace Game.Monetization;

// The placeholder ads that serve every request while the placeholder setting is on. The full-screen one
// is made once and reused; the banner is replaced on every request. Every request is answered once.
public sealed partial class API
{
    public const string FullScreenAdsFakeTemplate = "FullScreenAdsFake";
    public const string BannerAdsFakeTemplate = "BannerAdsFake";
    public const string BannerAdsFakeTwoBannerTemplate = "BannerAdsFakeTwoBanner";

    public Transform? transSpawnAdsFake;

    public int fakeAppOpenWaitingTime = 3;
    public int fakeInterWaitingTime = 6;
    public int fakeRewardWaitingTime = 8;

    [NonSerialized]
    public AdsFake? fullScreenAdsFake;

    [NonSerialized]
    public AdsFake? bannerAdsFake;

    // From a full-screen placeholder request until its close, including the loading time before it shows.
    private bool fakeFullPending;

    /// <summary>
    /// The flag covers the loading time, when no placeholder is active yet; the ActiveSelf test
    /// covers one still active after its callback has cleared the flag.
    /// </summary>
    private bool FakeFullScreenBusy => fakeFullPending || (fullScreenAdsFake != null && fullScreenAdsFake.GameObject.ActiveSelf);

    public void ShowAdsFake(AdsType adsType, Action<bool>? onClosed)
    {
        string title;
        var wait = 0;
        switch (adsType)
        {
            case AdsType.banner:
            case AdsType.two_banner:
                title = "Banner Ads";
                break;
            case AdsType.interstitial:
                // This comes before the busy check, so a refused interstitial request resets the
                // time too.
                if (adsManager != null)
                {
                    adsManager.ResetTimeShowInterstitial();
                }

                title = "Interstitial Ads";
                wait = fakeInterWaitingTime;
                break;
            case AdsType.rewarded:
                title = "Reward Ads";
                wait = fakeRewardWaitingTime;
                break;
            case AdsType.app_open:
                title = "Appopen Ads";
                wait = fakeAppOpenWaitingTime;
                break;
            default:
                title = "banner";
                break;
        }

        Log.Info("Ad type fake:" + adsType);
        if (adsType is AdsType.banner or AdsType.two_banner)
        {
            ShowBannerFake(adsType == AdsType.banner ? BannerAdsFakeTemplate : BannerAdsFakeTwoBannerTemplate, title, onClosed);
            return;
        }

        if (FakeFullScreenBusy)
        {
            Log.Info("Ad type fake:" + adsType + " refused: a placeholder ad is showing");
            Answer(onClosed, false);
            return;
        }

        fakeFullPending = true;
        // Clears the flag before answering, so a callback that asks for another ad is not refused
        // because of this flag.
        void Closed(bool success)
        {
            fakeFullPending = false;
            Answer(onClosed, success);
        }

        // Only interstitials get the Inter overlay; rewarded and app-open both use Reward. With
        // the defaults, a rewarded request waits TimeLoading seconds, then opens with a wait of 8.
        ShowLoading(() => OpenFullScreenFake(title, Closed, wait), adsType == AdsType.interstitial ? LoadingType.Inter : LoadingType.Reward);
    }

    public void HideBannerAdFake()
    {
        if (bannerAdsFake != null)
        {
            bannerAdsFake.GameObject.SetActive(false);
        }
    }

    private void OpenFullScreenFake(string title, Action<bool> onClosed, int wait)
    {
        if (fullScreenAdsFake == null)
        {
            fullScreenAdsFake = Spawn(FullScreenAdsFakeTemplate);
            if (fullScreenAdsFake == null)
            {
                // With no placeholder to show, the overlay must come down here, and
                // onClosed(false) must run to clear fakeFullPending, or later full-screen requests
                // would be refused.
                ActiveLoading(false, LoadingType.Normal);
                onClosed(false);
                return;
            }
        }
        else
        {
            fullScreenAdsFake.GameObject.SetActive(true);
        }

        fullScreenAdsFake.Init(title, onClosed, wait);
    }

    private void ShowBannerFake(string template, string title, Action<bool>? onClosed)
    {
        // Both banner templates share this field, so the previous object is destroyed before the
        // field is overwritten; otherwise it would stay in the scene with nothing here able to
        // hide it.
        if (bannerAdsFake != null)
        {
            Destroy(bannerAdsFake.GameObject);
        }

        bannerAdsFake = Spawn(template);
        bannerAdsFake?.Init(title, onClosed, 0);
    }

    private AdsFake? Spawn(string template)
    {
        var prefab = GameObject.Host.Resources.LoadTemplate(template);
        // An unset transSpawnAdsFake puts the ad under this object's own transform. A missing
        // template and one without the component both end as null, which callers must handle.
        var ad = prefab is null ? null : Instantiate(prefab, transSpawnAdsFake ?? Transform).GetComponent<AdsFake>();
        if (ad == null)
        {
            Log.Error($"the placeholder ad template '{template}' is missing or has no {nameof(AdsFake)}");
        }

        return ad;
    }
}
