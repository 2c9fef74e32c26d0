/*
 * Replaces a real ad network in the tests. Most overrides only append a line to Calls, and the
 * readiness queries return flags that the test sets by hand. Nothing happens on its own:
 * Initialize is merely recorded, and the adapter counts as started only when the test calls
 * ComeUp. That lets a test choose the order in which adapters start, or leave one silent to reach
 * the manager's timeout.
 */
using VexlarSDK.Runtime.Ad;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests.Ad;

/// <summary>A network adapter that writes down what the manager routes to it and comes up when told to.</summary>
public sealed class FakeAdapter : AdAdapter
{
    /// <summary>
    /// Tests compare these entries as exact text and in order, so changing a recorded string or
    /// adding an entry breaks their expectations.
    /// </summary>
    public List<string> Calls { get; } = [];

    public AdNetworkType Network { get; set; } = AdNetworkType.Admob;

    public bool Mediation { get; set; }

    /// <summary>
    /// Loading does not change the readiness flags; a recorded LoadInterstitial leaves this false
    /// until a test sets it.
    /// </summary>
    public bool InterstitialReady { get; set; }

    public bool RewardReady { get; set; }

    public override string NetworkName => Network.ToString();

    public override bool IsMediation => Mediation;

    public static FakeAdapter Make(AdNetworkType network, AdTypes types, bool mediation = false)
    {
        // The component exists before the lines below run, so anything the base does while it is
        // being added sees the default network and mask.
        var a = new GameObject(network.ToString()).AddComponent<FakeAdapter>();
        a.Network = network;
        a.adTypes = types;
        a.Mediation = mediation;
        return a;
    }

    /// <summary>The adapter's SDK has started: loaded, initialised event, waiting callbacks.</summary>
    public void ComeUp()
    {
        // Marked as loaded first, so that listeners to the initialised event and the waiting
        // callbacks already find the adapter usable. HandleInitSuccess then runs those callbacks
        // and ends with Preload.
        IsLoaded = true;
        RaiseInitialized(true);
        HandleInitSuccess();
    }

    /// <summary>
    /// Feeds the base's own close handling, as a network would when the player closes the ad.
    /// </summary>
    public void CallInterClose() => InterAdCloseEvent(Network, "x");

    public void CallRewardClose() => OnRewardClose(Network, "x");

    public override AdNetworkType GetNetworkType() => Network;

    public override void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner) => Calls.Add("LoadBanner");

    public override void DestroyBanner(AdPosition position) => Calls.Add("DestroyBanner " + position);

    /// <summary>
    /// Records position and collapsible flag but not the placement, for example "ShowBanner Top
    /// False".
    /// </summary>
    public override void ShowBanner(AdPosition position, bool isCollapsible, string placementName) => Calls.Add($"ShowBanner {position} {isCollapsible}");

    public override void HideBanner(AdPosition position) => Calls.Add("HideBanner " + position);

    public override void LoadInterstitial(bool preloadNexAd) => Calls.Add("LoadInterstitial " + preloadNexAd);

    public override void ShowInterstitial(bool immediatelyShow) => Calls.Add("ShowInterstitial");

    /// <summary>
    /// Writes different text from the overload without a callback, so tests can see which route the
    /// manager took. The callback is not invoked.
    /// </summary>
    public override void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow) => Calls.Add("ShowInterstitial callback");

    public override bool HasReadyInterstitial() => InterstitialReady;

    public override void DestroyInterstitial() => Calls.Add("DestroyInterstitial");

    public override void LoadNativeBanner() => Calls.Add("LoadNativeBanner");

    public override void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner) => Calls.Add("ShowNativeBanner");

    public override void HideNativeBanner() => Calls.Add("HideNativeBanner");

    public override void CollapseNativeBanner() => Calls.Add("CollapseNativeBanner");

    public override void ExpandNativeBanner() => Calls.Add("ExpandNativeBanner");

    public override void LoadNativeFullscreen() => Calls.Add("LoadNativeFullscreen");

    public override void ShowNativeFullscreen() => Calls.Add("ShowNativeFullscreen");

    public override void HideNativeFullscreen() => Calls.Add("HideNativeFullscreen");

    public override void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");

    /// <summary>
    /// The callback is dropped, so an answer seen by a test must have come from the manager.
    /// </summary>
    public override void ShowRewardedVideo(Action<bool, ZutReward?>? callback) => Calls.Add("ShowRewardedVideo");

    public override bool HasReadyRewardVideo() => RewardReady;

    public override void Preload() => Calls.Add("Preload");

    public override void LoadAndInitAppOpen() => Calls.Add("LoadAndInitAppOpen");

    public override void ShowOpenAd() => Calls.Add("ShowOpenAd");

    protected override void Initialize() => Calls.Add("Initialize");
}
