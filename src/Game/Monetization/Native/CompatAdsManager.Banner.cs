/*
 * Keeps one native banner client loaded, shown, refreshed and collapsed. The public
 * LoadNativeBanner picks the next id and the private overload makes the client on first use, then
 * loads through it. Results come back through the handlers set in SubscribeBanner, which update
 * the state flags, show the banner if wanted and raise the public events. Update starts refreshes
 * and runs the collapse countdown. In the editor the state may change, but the client is not
 * created or called.
 */
using Platform.Ads;
using VexlarSDK.Runtime.Ad.Native;

namespace Game.Monetization;

// The collapsible native banner: ids in rotation, retries per client, refresh while showing, collapse on game time.
public sealed partial class CompatAdsManager
{
    [NonSerialized]
    public Action? OnNativeBannerLoaded;

    [NonSerialized]
    public Action? OnNativeBannerHide;

    [NonSerialized]
    public Action? OnNativeBannerShow;

    [NonSerialized]
    public Action? OnNativeBannerClicked;

    /// <summary>Attempt count and whether a retry follows.</summary>
    [NonSerialized]
    public Action<int, bool>? OnNativeBannerLoadedFailed;

    [NonSerialized]
    public Action<AdValue>? OnNativeBannerPaid;

    private string[] _nativeBannerAdIds = [];
    private int _nativeBannerAdIndex;
    /// <summary>
    /// Made by the first load and reused by later ones, so its handlers are attached once.
    /// </summary>
    private NativeAndroidBannerClient? _androidBannerClient;
    private bool _isShowNativeBanner;
    private bool _isNativeBannerAdLoading;
    private bool _isNativeBannerAdLoaded;
    /// <summary>
    /// Fixed when the client is made; the isCollapsible argument of later loads does not change it.
    /// </summary>
    private bool _isNativeBannerCollapsible;
    private bool _isNativeBannerExpanded;
    /// <summary>
    /// Set when Update starts a refresh and cleared when that load succeeds or fails; it tells the
    /// loaded handler to show the new ad again.
    /// </summary>
    private bool _isNativeBannerRefreshing;
    private float _nativeBannerRefreshTimeInterval = 10f;
    /// <summary>
    /// With the default interval of 10, starting at -10 makes the time condition true from time 0.
    /// </summary>
    private float _lastTimmeShowNativeBanner = -10f;
    private float _nativeBannerAutoCollapseTimer = 5f;

    // The id of the banner client's latest load, which its retries reload.
    private string bannerLoadId = string.Empty;
    /// <summary>
    /// Counts failed loads and is read before it is raised, so MaxRetries of 3 retries after
    /// failures one to three and stops at the fourth.
    /// </summary>
    private int bannerAttempts;

    /// <summary>
    /// Unscaled time keeps running while the game's time scale is 0. An ad loaded at 42 with an
    /// interval of 10 is due at 52.
    /// </summary>
    public bool NeedRefreshNativeBannerAd => Time.UnscaledTime - _lastTimmeShowNativeBanner >= _nativeBannerRefreshTimeInterval;

    public void SetNativeBannerIds(string[] ids) => _nativeBannerAdIds = ids ?? [];

    public void SetNativeBannerTimeInterval(float seconds) => _nativeBannerRefreshTimeInterval = seconds;

    /// <summary>
    /// Changes the setting, not the countdown already running; the new length applies from the next
    /// ResetAutoCollapseTimer.
    /// </summary>
    public void SetNativeBannerAutoCollapseTime(float seconds) => BannerSettings.AutoCollapseDuration = seconds;

    public void LoadNativeBanner(bool isCollapsible)
    {
        if (_nativeBannerAdIds.Length == 0)
        {
            return;
        }

        var id = _nativeBannerAdIds[_nativeBannerAdIndex];
        // Moves on with wrap-around: three ids are used in the order 0, 1, 2, 0.
        _nativeBannerAdIndex = (_nativeBannerAdIndex + 1) % _nativeBannerAdIds.Length;
        LoadNativeBanner(id, isCollapsible);
    }

    public void ShowNativeBanner(bool isExpanded)
    {
        VexlarSDK.Runtime.VexlarDebug.VexlarLogger.LogInfo("ShowNativeBanner " + (isExpanded ? "True" : "False"));
        // Recorded before anything else, because with no client yet the banner appears only when
        // the load finishes and its handler finds this flag set.
        _isShowNativeBanner = true;
        ResetAutoCollapseTimer();
        if (IsEditor)
        {
            return;
        }

        if (_androidBannerClient is not { } client)
        {
            LoadNativeBanner(true);
        }
        else if (_isNativeBannerAdLoaded)
        {
            _isNativeBannerExpanded = isExpanded;
            client.SetExpanded(isExpanded);
        }
        else
        {
            client.ShowAd();
        }
    }

    public void ExpandNativeBanner()
    {
        _isNativeBannerExpanded = true;
        ResetAutoCollapseTimer();
        BannerCall(c => c.SetExpanded(true));
    }

    public void CollapseNativeBanner()
    {
        _isNativeBannerExpanded = false;
        BannerCall(c => c.SetExpanded(false));
    }

    public void HideNativeBanner()
    {
        // A load outside a refresh that finishes after this leaves the banner hidden.
        _isShowNativeBanner = false;
        BannerCall(c => c.HideAd());
    }

    public void SetCollapseButtonState(bool isShow) => BannerCall(c => c.SetCollapseButtonState(isShow));

    public bool GetCollapseButtonState() => !IsEditor && _androidBannerClient is { } c && c.GetCloseButtonState();

    public bool IsNativeBannerShowing() => !IsEditor && _androidBannerClient is { } c && c.IsShowing();

    /// <summary>
    /// The null-forgiving mark holds because IsNativeBannerShowing is true only when a client
    /// exists.
    /// </summary>
    public bool IsShowExpanded() => IsNativeBannerShowing() && _androidBannerClient!.IsExpanded();

    public void ResetAutoCollapseTimer() => _nativeBannerAutoCollapseTimer = BannerSettings.AutoCollapseDuration;

    protected override void Update()
    {
        if (_androidBannerClient is not { } client || IsEditor)
        {
            return;
        }

        // A refresh needs a loaded ad on screen and no other load or refresh under way, so a
        // hidden banner does not request new ads.
        if (_isNativeBannerAdLoaded && !_isNativeBannerAdLoading && !_isNativeBannerRefreshing && NeedRefreshNativeBannerAd && client.IsShowing())
        {
            _isNativeBannerRefreshing = true;
            // Moved forward at the start, so a refresh that fails waits a full interval instead of
            // being due again on the next frame.
            _lastTimmeShowNativeBanner = Time.UnscaledTime;
            LoadNativeBanner(_isNativeBannerCollapsible);
        }

        var s = BannerSettings;
        // A duration below one second switches automatic collapse off, just as AutoCollapse =
        // false does.
        if (_isNativeBannerExpanded && s.AutoCollapse && s.AutoCollapseDuration >= 1f && client.IsShowing() && client.IsExpanded())
        {
            // Counts down only while the banner is showing expanded: 5 seconds at 60 frames a
            // second is about 300 frames.
            _nativeBannerAutoCollapseTimer -= Time.DeltaTime;
            if (_nativeBannerAutoCollapseTimer < 0f)
            {
                _isNativeBannerExpanded = false;
                client.SetExpanded(false);
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back from the background gives the player the full expanded time again.
        if (!paused)
        {
            ResetAutoCollapseTimer();
        }
    }

    // Each load passes its own id, so the rotation reaches the client (a client made for the first id would
    // otherwise reload that id for ever).
    private void LoadNativeBanner(string id, bool isCollapsible)
    {
        if (_isNativeBannerAdLoading || IsEditor)
        {
            return;
        }

        // Raised before LoadAd so that further requests are dropped until a handler lowers it.
        _isNativeBannerAdLoading = true;
        bannerLoadId = id;
        if (_androidBannerClient is null)
        {
            Log.Info("Ads::NativeBanner create client, isCollapsible " + (isCollapsible ? "True" : "False"));
            _isNativeBannerCollapsible = isCollapsible;
            var s = BannerSettings;
            _androidBannerClient = new NativeAndroidBannerClient(id, "bottom", s.Height, isCollapsible, s.Template, s.AdChoicePosition);
            // Must follow the assignment of _isNativeBannerCollapsible, which SubscribeBanner
            // copies, and come before LoadAd so that no result is missed.
            SubscribeBanner(_androidBannerClient);
        }

        _androidBannerClient.LoadAd(id, new AdRequest());
    }

    private void SubscribeBanner(NativeAndroidBannerClient client)
    {
        var collapsible = _isNativeBannerCollapsible;
        client.OnAdLoaded += (_, _) => OnMainLoop(client, () =>
        {
            _isNativeBannerAdLoaded = true;
            _isNativeBannerAdLoading = false;
            _lastTimmeShowNativeBanner = Time.UnscaledTime;
            // A refresh shows the new ad and always restarts the countdown; an ordinary load
            // appears only if showing was asked for, and passes on the collapsible choice.
            if (_isNativeBannerRefreshing)
            {
                client.ShowAd();
                ResetAutoCollapseTimer();
            }
            else if (_isShowNativeBanner)
            {
                client.ShowAd(collapsible);
                if (collapsible)
                {
                    ResetAutoCollapseTimer();
                }
            }

            _isNativeBannerRefreshing = false;
            OnNativeBannerLoaded?.Invoke();
        });
        // Follows expansion changes reported by the client itself, so the countdown in Update
        // works from its real state.
        client.OnStateChanged += (_, _) => OnMainLoop(client, () => _isNativeBannerExpanded = client.IsExpanded());
        client.OnAdFailedToLoad += (_, _) => OnMainLoop(client, () =>
        {
            // Lowered before the retry, which the loading guard would otherwise drop.
            _isNativeBannerAdLoading = false;
            var attempt = bannerAttempts++;
            var retry = attempt < BannerSettings.MaxRetries;
            if (retry)
            {
                // Retries at once with the id that failed; the rotation does not move on.
                LoadNativeBanner(bannerLoadId, collapsible);
            }

            // Reports the attempt counted from one: with MaxRetries of 3, the fourth failure sends
            // 4 and false.
            OnNativeBannerLoadedFailed?.Invoke(attempt + 1, retry);
            _isNativeBannerRefreshing = false;
        });
        client.OnPaidEvent += value => OnMainLoop(client, () => OnNativeBannerPaid?.Invoke(value));
        client.OnAdShowed += (_, _) => OnMainLoop(client, () => OnNativeBannerShow?.Invoke());
        client.OnAdClosed += (_, _) => OnMainLoop(client, () => OnNativeBannerHide?.Invoke());
        client.OnAdClicked += () => OnMainLoop(client, () => OnNativeBannerClicked?.Invoke());
    }

    /// <summary>
    /// Runs the call only outside the editor and once a client exists; otherwise the request is
    /// dropped, not kept for later.
    /// </summary>
    private void BannerCall(Action<NativeAndroidBannerClient> call)
    {
        if (!IsEditor && _androidBannerClient is { } client)
        {
            call(client);
        }
    }
}
