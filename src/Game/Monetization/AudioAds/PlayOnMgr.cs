/*
 * Drives one audio ad unit from SDK start to display. Start subscribes to the initialisation
 * events and then initialises the SDK; success creates the unit, and ShowAudioLogoAd displays it
 * once an ad is available. A show request that finds no ad replaces the unit and returns without
 * showing. Pausing, by the level or by the app, goes through the same SDK-wide call.
 */
using Platform.Ads;
using Vexlar;
using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>
/// The audio-logo ad: one ad unit of the audio-ad network, shown over an anchor of the in-level canvas,
/// closed, paused and resumed as the level asks. Requests before the SDK has initialised do nothing.
/// </summary>
public class PlayOnMgr : SingletonBehaviour<PlayOnMgr>
{
    public string YOUR_APP_KEY = string.Empty;
    public string YOUR_APP_STORE_ID = string.Empty;
    public AudioAdKind adType = AudioAdKind.AudioLogoAd;

    /// <summary>
    /// Null until initialisation succeeds; showing and closing check for that.
    /// </summary>
    [NonSerialized]
    public AudioAdUnit? adUnit;

    public void ShowAudioLogoAd(GameObject? anchor)
    {
        if (adUnit is null)
        {
            return;
        }

        if (adUnit.IsAdAvailable())
        {
            adUnit.LinkToAnchor(anchor);
            adUnit.ShowAd();
        }
        else
        {
            // The request itself is not remembered: the new unit's handlers only log and track, so
            // showing takes another call.
            LoadAudioLogoAd();
        }
    }

    public void CloseAd() => adUnit?.CloseAd();

    public void PauseAd() => AudioAds.OnApplicationPause(true);

    public void ResumeAd() => AudioAds.OnApplicationPause(false);

    public void LoadAudioLogoAd()
    {
        // The old unit is closed while it can still be reached; the assignment below drops this
        // class's reference to it.
        adUnit?.CloseAd();
        var unit = new AudioAdUnit(adType);
        adUnit = unit;
        unit.OnAvailabilityChanged += available => Log.Info(available ? "PlayOn: availability changed True" : "PlayOn: availability changed False");
        unit.OnShow += () => Log.Info("PlayOn: show");
        unit.OnClose += reason => Log.Info("PlayOn: close " + reason);
        unit.OnClick += () => Log.Info("PlayOn: click");
        unit.OnReward += amount => Log.Info("PlayOn: reward " + amount);
        unit.OnImpression += _ =>
        {
            TrackingManager.TryGetInstance()?.TrackLimitedEvent("Odeeo_Impression");
            Log.Info("PlayOn: impression");
        };
    }

    protected override void Start()
    {
        // A key set on the component wins over the one in the settings.
        if (string.IsNullOrEmpty(YOUR_APP_KEY))
        {
            YOUR_APP_KEY = API.TryGetInstance()?.GetVexlarSettings()?.audioAdsApiKey ?? string.Empty;
        }

        // Subscribed before Initialize, so a result reported during that call is not missed.
        AudioAds.OnInitializationFinished += OnInitFinished;
        AudioAds.OnInitializationFailed += OnInitFailed;
        AudioAds.Initialize(YOUR_APP_KEY, YOUR_APP_STORE_ID);
    }

    protected override void OnDestroy()
    {
        // The events belong to the SDK and outlive this object, so the handlers are taken off;
        // with no engine host left this is skipped.
        if (EngineHost.CurrentOrNull is not null)
        {
            AudioAds.OnInitializationFinished -= OnInitFinished;
            AudioAds.OnInitializationFailed -= OnInitFailed;
        }
    }

    protected override void OnApplicationPause(bool paused) => AudioAds.OnApplicationPause(paused);

    private void OnInitFinished() => LoadAudioLogoAd();

    private void OnInitFailed(int code, string message)
    {
    }
}
