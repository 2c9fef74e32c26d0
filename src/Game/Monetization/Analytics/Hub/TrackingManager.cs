using System.Collections;
using Game.Core;
using Game.Monetization;
using Vexlar.FirebaseService;

namespace Vexlar.Analytics;

/// <summary>
/// The game's analytics hub, kept on the services object: named events with typed parameters fanned out
/// to its adapters, the structured "ads" and "game_screen" events, the back-to-app events and the
/// analytics service's app-instance id. The "limited" list stays empty, so what is sent to it goes nowhere.
/// </summary>
public sealed partial class TrackingManager : SingletonBehaviour<TrackingManager>
{
    /// <summary>Filled once per run, for the mediation network's user id.</summary>
    public static string attributionId = string.Empty;

    public static string firebaseAppInstanceId = string.Empty;

    /// <summary>The last screen reported by <see cref="TrackButtonGameScreen"/>.</summary>
    [NonSerialized]
    public string currentScreen = "spl";

    [NonSerialized]
    public string adjustAppToken = string.Empty;

    [NonSerialized]
    public List<IAnalytic> Analytics = [];

    [NonSerialized]
    public List<IAnalytic> LimitedAnalytics = [];

    [NonSerialized]
    public VexlarSettings? vexlarSettings;

    /// <summary>The kind of full-screen ad shown or closed in the last 2 s, else none.</summary>
    [NonSerialized]
    public AnalyticID.AdsType adsType = AnalyticID.AdsType.none;

    private const float AdsMarkerSeconds = 2f;

    static TrackingManager() => StaticState.Register(() =>
    {
        attributionId = string.Empty;
        firebaseAppInstanceId = string.Empty;
    });

    public bool IsInited { get; private set; }

    public void TrackEvent(string eventName)
    {
        var name = eventName.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (var adapter in Analytics)
        {
            adapter.TrackEvent(name);
        }
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach (var adapter in Analytics)
        {
            adapter.TrackEvent(eventName, parameters);
        }
    }

    public void TrackLimitedEvent(string eventName)
    {
        var name = eventName.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (var adapter in LimitedAnalytics)
        {
            adapter.TrackEvent(name);
        }
    }

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        var name = eventName.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (var adapter in LimitedAnalytics)
        {
            adapter.TrackEvent(name, parameters);
        }
    }

    public void TrackAjustEvent(string eventName) => TrackLimitedEvent(eventName);

    public void TrackSingularEvent(string eventName)
    {
    }

    /// <summary>A full-screen ad of the given kind was shown: focus changes of the next 2 s report it.</summary>
    public void ShowAdsEvent(int adsTypeInt)
    {
        adsType = (AnalyticID.AdsType)adsTypeInt;
        StartCoroutine(ResetAdsType());
    }

    public void CloseAdsEvent() => StartCoroutine(ResetAdsType());

    public void SetUserProperty(string attribution_Id)
    {
        attributionId = attribution_Id;
        if (string.IsNullOrEmpty(attribution_Id))
        {
            Log.Info("FirebaseAnalytics Attribution Id is EMPTY");
            return;
        }

        StartCoroutine(SendAttributionId(attribution_Id));
    }

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        StartCoroutine(AppInstanceIdFetch.Run(id => firebaseAppInstanceId = id));
    }

    protected override void Start()
    {
        vexlarSettings = API.TryGetInstance()?.GetVexlarSettings();
        if (vexlarSettings is null)
        {
            Log.Error("Vexlar Settings is NULL");
        }
        else
        {
            adjustAppToken = vexlarSettings.adjustAppToken;
        }

        Analytics.Clear();
        var firebase = new FirebaseAnalytics();
        Analytics.Add(firebase);
        firebase.Init([]);
        IsInited = true;
    }

    protected override void OnApplicationFocus(bool focus)
    {
        var screen = adsType switch
        {
            AnalyticID.AdsType.interstitial => "inter",
            AnalyticID.AdsType.rewarded => "reward",
            AnalyticID.AdsType.app_open => "appopen",
            _ => currentScreen,
        };
        TrackEvent(focus ? "app_back" : "app_ignore", new Dictionary<string, object> { ["screen"] = screen });
    }

    private IEnumerator ResetAdsType()
    {
        yield return new WaitForSecondsRealtime(AdsMarkerSeconds);
        adsType = AnalyticID.AdsType.none;
    }

    private IEnumerator SendAttributionId(string id)
    {
        while (!FirebaseRemote.IsFirebaseInitCompleted)
        {
            yield return null;
        }

        AnalyticsBackend.Sink?.SetUserProperty("attribution_id", id);
        Log.Info("FirebaseAnalytics SetUserProperty Attribution Id: " + id);
    }
}
