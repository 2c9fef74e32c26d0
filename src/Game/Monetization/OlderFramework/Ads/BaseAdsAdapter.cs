/*
 * Tracks one current download and one load state for each kind of ad, in two arrays indexed by
 * AdsType. Awake sizes the arrays, Init refreshes the download lists and marks the adapter ready,
 * and StartAdsThread starts the loading coroutines once a config is set. A download claims its
 * kind's slot in DownloadAd; AdDownloadCallback records the result, tells the unit and frees the
 * slot. Availability queries ask the units themselves, not the arrays. The show methods here only
 * handle the callback and answer false.
 */
namespace Zembrane.Ads;

/// <summary>
/// The base of the older framework's network adapters: it keeps every configured unit loading in the
/// background, high-priority units first, with an error back-off. No network derives from it in this game,
/// so every show answers that nothing was shown.
/// </summary>
public partial class BaseAdsAdapter : Component
{
    public const float BANNER_RATIO = 6.4f;
    public const float AdsAvailableSafeTime = 1f;

    public static readonly float[] sAdsErrorDelayTime = [0f, 2f, 4f, 6f];

    public bool mInited;
    public BaseAdapterConfig? mConfig;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;

    [NonSerialized]
    public Action<bool>? mRewardedCallback;

    [NonSerialized]
    public Action<bool>? mOfferWallCallback;

    [NonSerialized]
    public Action<bool>? mInterstitialCallback;

    /// <summary>
    /// Non-null means loading has been started, which is what StartAdsThread checks. When kinds
    /// load separately it holds only the rewarded-video coroutine.
    /// </summary>
    [NonSerialized]
    public Coroutine? mLoadingRoutine;

    public bool mBannerAdVisibility;
    public bool mFullScreenAdShowing;

    /// <summary>
    /// Units by ad id, matched case-sensitively; Available looks here when the caller names an id.
    /// </summary>
    [NonSerialized]
    public Dictionary<string, AdStatusHandler> mAdDownloadHandler = new(StringComparer.Ordinal);

    [NonSerialized]
    public List<AdStatusHandler> mAdHighPriorityList = [];

    [NonSerialized]
    public List<AdStatusHandler> mAdLowPriorityList = [];

    [NonSerialized]
    public List<AdStatusHandler> mBannerList = [];

    [NonSerialized]
    public List<AdStatusHandler> mInterstitialList = [];

    [NonSerialized]
    public List<AdStatusHandler> mRewardedList = [];

    [NonSerialized]
    public List<AdStatusHandler> mOfferWallList = [];

    /// <summary>
    /// Empty until Awake has run, so indexing it earlier throws.
    /// </summary>
    [NonSerialized]
    public AdsLoadState[] mAdsLoadStateArray = [];

    /// <summary>
    /// A non-null element means that this kind has a download in progress.
    /// </summary>
    [NonSerialized]
    public AdStatusHandler?[] mCurrentDownloadArray = [];

    [NonSerialized]
    public AdStatusHandler? mCurrentFullscreenAd;

    // Raised by network adapters; the base raises none.
#pragma warning disable CS0067
    public static event Action<bool>? EventBannerChanged;

    public static event Action<bool>? EventInterstitialChanged;

    public static event Action<bool>? EventRewardedChanged;

    public static event Action<bool>? EventOfferWallChanged;
#pragma warning restore CS0067

    public bool IsInited => mInited;

    public bool FullscreenAdShowing
    {
        // The setter changes only the flag: after setting false this still reads true while
        // mCurrentFullscreenAd is set.
        get => mFullScreenAdShowing || mCurrentFullscreenAd is not null;
        set => mFullScreenAdShowing = value;
    }

    protected override void Awake()
    {
        // NUM serves as the array length, so each real kind must have a value from 0 to NUM - 1.
        mAdsLoadStateArray = new AdsLoadState[(int)AdsType.NUM];
        mCurrentDownloadArray = new AdStatusHandler?[(int)AdsType.NUM];
    }

    public virtual void Init(object? parameters)
    {
        UpdateDownloadList();
        mInited = true;
    }

    public virtual void StartAdsThread()
    {
        // Without a config there is nothing to load, and a second call must not start a second set
        // of coroutines.
        if (mConfig is null || mLoadingRoutine is not null)
        {
            return;
        }

        if (mConfig.Platform.LoadMultipleAds)
        {
            // Each kind gets its own coroutine, so one kind's wait does not hold up the others.
            mLoadingRoutine = StartCoroutine(Loading(AdsType.RewardedVideo, 0f));
            StartCoroutine(Loading(AdsType.Interstitial, 1f));
            StartCoroutine(Loading(AdsType.Banner, 2f));
            StartCoroutine(Loading(AdsType.OfferWall, 3f));
        }
        else
        {
            // One coroutine replaces the four. NUM is not a kind and must not be used to index the
            // per-kind arrays.
            mLoadingRoutine = StartCoroutine(Loading(AdsType.NUM, 0f));
        }
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;

    public virtual void ShowAdsBanner() => mBannerAdVisibility = true;

    public virtual void HideAdsBanner() => mBannerAdVisibility = false;

    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string? adId)
    {
        // Assignment drops callbacks added earlier through AddInterstitialCallback. The callback
        // is not invoked here, so the caller must act on the false result.
        mInterstitialCallback = callback;
        return false;
    }

    public virtual bool ShowAdsReward(Action<bool>? callback, string? adId)
    {
        mRewardedCallback = callback;
        return false;
    }

    /// <summary>
    /// Joins the callback already stored, and lasts only until the next ShowAdsInterstitial assigns
    /// a new one.
    /// </summary>
    public void AddInterstitialCallback(Action<bool> callback) => mInterstitialCallback += callback;

    public void AddRewardCallback(Action<bool> callback) => mRewardedCallback += callback;

    /// <summary>
    /// Replaces the stored callback, unlike the two Add methods above.
    /// </summary>
    public void SetOfferWallCallback(Action<bool> callback) => mOfferWallCallback = callback;

    public virtual bool ShowOfferWall(string? placementName) => false;

    public virtual void CheckOfferwallReward()
    {
    }

    public virtual bool IsInterstitialAdAvailable(string? adId) => Available(AdsType.Interstitial, adId);

    public virtual bool IsRewardAdAvailable(string? adId) => Available(AdsType.RewardedVideo, adId);

    public virtual bool IsOfferWallAvailable(string? adId) => Available(AdsType.OfferWall, adId);

    public virtual AdStatusHandler CreateAdHandler(AdsType type, string id) => new(type, id);

    /// <summary>
    /// An override has to claim the slot too, for instance by calling this one, or
    /// AdDownloadCallback finds no unit and drops the result.
    /// </summary>
    public virtual void DownloadAd(AdStatusHandler ad)
    {
        mAdsLoadStateArray[(int)ad._Type] = AdsLoadState.Downloading;
        mCurrentDownloadArray[(int)ad._Type] = ad;
    }

    /// <summary>
    /// A result that arrives while the kind's slot is empty, for example after
    /// ForceFreeCurrentDownload, changes nothing.
    /// </summary>
    public virtual void AdDownloadCallback(AdsType adType, bool result, string message)
    {
        if (mCurrentDownloadArray[(int)adType] is { } ad && ad._Type == adType)
        {
            mAdsLoadStateArray[(int)adType] = result ? AdsLoadState.Loaded : AdsLoadState.Error;
            // The unit is told while it still holds the slot, so code it runs from here still sees
            // the download as current.
            ad.OnAdAvailabilityUpdate(result);
            mCurrentDownloadArray[(int)adType] = null;
        }
    }

    public virtual void SetCustomUserId(string userId)
    {
    }

    public bool IsAnyAdsDownload() => Array.Exists(mCurrentDownloadArray, d => d is not null);

    public AdStatusHandler? GetCurrentDownload(AdsType type) => mCurrentDownloadArray[(int)type];

    public AdsLoadState GetCurrentAdsLoadState(AdsType type) => mAdsLoadStateArray[(int)type];

    /// <summary>
    /// Frees the slot without telling the unit, and leaves the state Idle rather than Error.
    /// </summary>
    public void ForceFreeCurrentDownload(AdsType type)
    {
        mCurrentDownloadArray[(int)type] = null;
        mAdsLoadStateArray[(int)type] = AdsLoadState.Idle;
    }

    private bool Available(AdsType type, string? adId)
    {
        // A named unit is found by id alone; the type is not compared. An unknown id counts as not
        // available.
        if (!string.IsNullOrEmpty(adId))
        {
            return mAdDownloadHandler.TryGetValue(adId, out var unit) && unit.IsAvailable(AdsAvailableSafeTime);
        }

        // Without an id, one available unit of the kind is enough; an empty list gives false.
        return DefaultList(type).Exists(u => u.IsAvailable(AdsAvailableSafeTime));
    }

    /// <summary>
    /// The last arm takes OfferWall and also any value that is not a listed kind.
    /// </summary>
    private List<AdStatusHandler> DefaultList(AdsType type) => type switch
    {
        AdsType.Banner => mBannerList,
        AdsType.Interstitial => mInterstitialList,
        AdsType.RewardedVideo => mRewardedList,
        _ => mOfferWallList,
    };
}
