using System.Collections;

namespace Game.Core;

public sealed partial class SplashSceneManager
{
    /// <summary>Real seconds between asking for the app-open ad and going on.</summary>
    public const float AfterAppOpenWait = 0.5f;

    /// <summary>
    /// The app-open start ad: wait (bounded) until the facade's ad gates are in and the first-party
    /// manager holds an ad, ask it to show when available, then give it half a second of real time.
    /// </summary>
    private IEnumerator AppOpenStart(Component admob)
    {
        var waited = 0f;
        while (!(StartAds.AdsConfigLoaded && StartAds.HasAppOpenAd(admob)) && waited < maxTimeWaitLoadAppOpenSceneStart)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        StartAds.ShowAppOpen(admob);
        yield return new WaitForSecondsRealtime(AfterAppOpenWait);
    }

    /// <summary>1 prefers the first-party manager, any other value but 0 the mediation one; each falls back to the other.</summary>
    private static Component? ChooseInterManager(int showInterSplash)
    {
        if (showInterSplash == 0)
        {
            return null;
        }

        var admob = StartAds.AdmobManager;
        var mediation = StartAds.MediationManager;
        return showInterSplash == 1 ? admob ?? mediation : mediation ?? admob;
    }

    /// <summary>The start interstitial: wait (bounded) until one is ready, then ask the facade; its answer leaves the splash.</summary>
    private IEnumerator InterStart(Component manager)
    {
        var waited = 0f;
        while (!(StartAds.AdsConfigLoaded && StartAds.IsInterAdReady(manager)) && waited < maxTimeWaitLoadAdsSceneStart)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        StartAds.ShowStartInter(manager, _ => GoToStart());
    }
}
