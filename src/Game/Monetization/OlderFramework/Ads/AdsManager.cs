/*
 * Holds the switches, placement tables and timer that decide which ads may run, and forwards
 * banner calls to the one network adapter. UpdateAdThread needs the adapter assigned first, or it
 * logs an error and stops; it then starts a coroutine that waits until manager and adapter are
 * both initialised before the adapter's loading begins. The show methods stamp
 * _lastTimeShowInterstitial, and CanShowFull compares it with the interval.
 */
using System.Collections;
using Game.Monetization;
using Vexlar.FirebaseService;

namespace Zembrane.Ads;

/// <summary>
/// The older framework's ad gate in front of one network adapter: interstitials behind an interval, rewarded
/// videos with an interstitial stand-in, and an offer wall. Inert without an adapter.
/// </summary>
public partial class AdsManager : SingletonMono<AdsManager>
{
    public bool AutoStartAdThread = true;
    public BaseAdapterConfig? CurrentConfig;
    /// <summary>
    /// Indexed by AdsType value; NUM is 5, so slots 0 to 4 cover the real kinds.
    /// </summary>
    public bool[] SupportAdsType = new bool[(int)AdsType.NUM];
    public string[] OfferwallCreditNames = ["Credits"];
    public bool _UseInterstitialForRewardAd;
    public BaseAdsAdapter? _Adapter;

    [NonSerialized]
    public bool mInited;

    [NonSerialized]
    public Dictionary<string, string> mBannerPlacements = new(StringComparer.Ordinal);

    [NonSerialized]
    public Dictionary<string, string> mInterstitialPlacements = new(StringComparer.Ordinal);

    [NonSerialized]
    public Dictionary<string, string> mRewardPlacements = new(StringComparer.Ordinal);

    [NonSerialized]
    public Dictionary<string, string> mOfferWallPlacements = new(StringComparer.Ordinal);

    public ApiInfor _apiInfor = new();

    /// <summary>
    /// Minus infinity makes the elapsed time infinite, so the first interstitial passes whatever
    /// finite interval is set.
    /// </summary>
    [NonSerialized]
    public float _lastTimeShowInterstitial = float.NegativeInfinity;

    // Raised by network adapters; nothing in the base raises them.
#pragma warning disable CS0067
    public static event Action<bool>? EventBannerChanged;

    public static event Action<bool>? EventInterstitialChanged;

    public static event Action<bool>? EventRewardedChanged;

    public static event Action<bool>? EventOfferWallChanged;

    public static event Action? EventFullscreenAdShown;
#pragma warning restore CS0067

    /// <summary>The live manager, without making one.</summary>
    public static AdsManager? Current => instance != null ? instance : FindObjectOfType<AdsManager>();

    public void Init(ApiInfor? apiInfor)
    {
    }

    public void UpdateAdThread()
    {
        if (_Adapter == null)
        {
            Log.Error("AdsManager is not inited correctly!");
            return;
        }

        StartCoroutine(WaitAndStart());
    }

    public virtual bool IsAdsRemoved() => API.IsRemoveAds;

    public bool IsAdEnabled(AdsType type) => type switch
    {
        AdsType.Banner or AdsType.Interstitial => (!IsAdsRemoved() || _UseInterstitialForRewardAd) && SupportAdsType[(int)type],
        AdsType.RewardedVideo => SupportAdsType[(int)AdsType.RewardedVideo],
        AdsType.OfferWall => SupportAdsType[(int)AdsType.OfferWall],
        _ => false,
    };

    public void SetBannerPosition(BannerPosition position) => _Adapter?.SetBannerPosition(position);

    public void ShowBanner(BannerPosition position)
    {
        SetBannerPosition(position);
        if (!IsAdsRemoved())
        {
            _Adapter?.ShowAdsBanner();
        }
    }

    public void HideBanner() => _Adapter?.HideAdsBanner();

    public bool CanShowFull() => Time.GameTime - _lastTimeShowInterstitial >= _apiInfor.InterstitialInterval;

    public bool IsFullscreenAdShowing() => _Adapter != null && _Adapter.FullscreenAdShowing;

    public float GetAdsDownloadTimeout() => -1f;

    /// <summary>
    /// Empty hook for subclasses; ShowRewardVideo registers it with the adapter once an ad is
    /// showing.
    /// </summary>
    public virtual void OnRewardAdsViewed(bool result)
    {
    }

    public virtual bool IsSafeState() => true;

    private IEnumerator WaitAndStart()
    {
        // The adapter is read again each frame, so one cleared or replaced during the wait is
        // handled.
        while (!mInited || _Adapter == null || !_Adapter.IsInited)
        {
            yield return null;
        }

        _Adapter.StartAdsThread();
    }
}
