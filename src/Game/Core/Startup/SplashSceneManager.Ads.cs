using System.Collections;
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Core;

public sealed partial class SplashSceneManager
{
    /// <summary>Real seconds between asking for the app-open ad and going on.</summary>
    public const float AfterAppOpenWait = 0.5f;

    /// <summary>The ad facade, when the services hold one; the start runs without it.</summary>
    private static API? Facade => API.TryGetInstance();

    /// <summary>
    /// The app-open start ad: wait (bounded) until the facade's ad gates are in and the first-party
    /// manager holds an ad, ask it to show when available, then give it half a second of real time.
    /// </summary>
    private IEnumerator AppOpenStart(AdmobManager admob)
    {
        var waited = 0f;
        while (!(API.adsConfigLoaded && admob.appOpenAd is not null) && waited < maxTimeWaitLoadAppOpenSceneStart)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        admob.ShowAdIfAvailable(false);
        yield return new WaitForSecondsRealtime(AfterAppOpenWait);
    }

    /// <summary>1 prefers the first-party manager, any other value but 0 the mediation one; each falls back to the other.</summary>
    private static AdsManager? ChooseInterManager(int showInterSplash)
    {
        if (showInterSplash == 0 || Facade is not { } api)
        {
            return null;
        }

        AdsManager? admob = api.admobAdsManager != null ? api.admobAdsManager : null;
        var mediation = api.adsManager != null ? api.adsManager : null;
        return showInterSplash == 1 ? admob ?? mediation : mediation ?? admob;
    }

    /// <summary>The start interstitial: wait (bounded) until one is ready, then ask the facade; its answer leaves the splash.</summary>
    private IEnumerator InterStart(AdsManager manager)
    {
        var waited = 0f;
        while (!(API.adsConfigLoaded && manager.IsInterAdReady(true)) && waited < maxTimeWaitLoadAdsSceneStart)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        if (Facade is not { } api)
        {
            GoToStart();
            yield break;
        }

        if (ReferenceEquals(manager, api.admobAdsManager))
        {
            api.ShowFullAdmob(_ => GoToStart(), LocationTracking.splash, null, false, false, API.LoadingType.Inter);
        }
        else
        {
            api.ShowFull(_ => GoToStart(), LocationTracking.splash, null, false, false, API.LoadingType.Inter);
        }
    }
}
