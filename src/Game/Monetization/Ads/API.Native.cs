/*
 * Runs the native full-screen ad that accompanies interstitials. InitNativeAd wires the manager's
 * callbacks at start, and InitIdNativeAd hands over the ad ids and loads once the remote config is
 * in. When an interstitial is displayed, OnShowFullDisplayed saves the game speed, counts the ad
 * and tries the native one; OnInterCloseCallBack then starts its countdown and pauses the game if
 * it is still up. OnNativeFullscreenHide puts back the speed held in currentTimeScale.
 */
using Game.Core;
using Platform;
using Vexlar.FirebaseService;

namespace Game.Monetization;

// The native full-screen ad that may open beneath an interstitial, and its revenue.
public sealed partial class API
{
    public bool HaveNativeFullShowing => compatAdsManager != null && compatAdsManager.IsNativeFullscreenShowing();

    public bool IsCanShowNativeFullScreen
    {
        get
        {
            // The remote config stands in until WaitDataStart has stored its copy. ListDayCanShow
            // holds the numbers of GetCustomDayOfWeek, so a list of 2 and 8 allows Mondays and
            // Sundays only.
            var config = nativeAdFullConfig ?? FirebaseRemote.TryGetInstance()?.GetNativeAdFullConfig();
            return config is not null && !IsRemoveAds && config.CanShow
                && currentCountInterShowNative >= config.CountShowBeforeInter
                && Array.IndexOf(config.ListDayCanShow, GetCustomDayOfWeek(DeviceFacts.Of(GameObject.Host).Now.DayOfWeek)) >= 0;
        }
    }

    /// <summary>Sunday 8, Monday 2 ... Saturday 7.</summary>
    public int GetCustomDayOfWeek(DayOfWeek dayOfWeek) => dayOfWeek switch
    {
        DayOfWeek.Sunday => 8,
        DayOfWeek.Monday => 2,
        DayOfWeek.Tuesday => 3,
        DayOfWeek.Wednesday => 4,
        DayOfWeek.Thursday => 5,
        DayOfWeek.Friday => 6,
        DayOfWeek.Saturday => 7,
        _ => 0,
    };

    public void InitNativeAd()
    {
        if (compatAdsManager == null)
        {
            return;
        }

        compatAdsManager.SetupAdapters();
        compatAdsManager.OnNativeFullscreenHide = OnNativeFullscreenHide;
        compatAdsManager.OnNativeFullscreenPaid = value => OnNativeFullscreenPaid(value.Value, value.CurrencyCode);
    }

    /// <summary>
    /// Without nativeAdFullConfig this does nothing, so WaitDataStart calls it only after storing
    /// the config.
    /// </summary>
    public void InitIdNativeAd()
    {
        if (compatAdsManager == null || nativeAdFullConfig is null)
        {
            return;
        }

        compatAdsManager.SetFullScreenIds(nativeAdFullConfig.ListIdNativeFull);
        compatAdsManager.LoadNativeFullscreen();
    }

    /// <summary>The displayed callback of every interstitial, called right before the ad shows.</summary>
    public void OnShowFullDisplayed(bool success)
    {
        if (!success)
        {
            return;
        }

        currentTimeScale = Time.TimeScale;
        // The count starts at CountShowBeforeInter, so the first interstitial already qualifies.
        // With a value of 3 it goes from 3 to 4, and the callback resets it to 0 when the native
        // ad shows; the third interstitial after that is the next to qualify. If no native ad
        // shows, the count stays and the next interstitial tries again.
        currentCountInterShowNative++;
        ShowNativeFullScreen(() =>
        {
            currentCountInterShowNative = 0;
            if (compatAdsManager != null)
            {
                compatAdsManager.OnNativeFullscreenShow = null;
            }
        });
    }

    public void ShowNativeFullScreen(Action successCallback)
    {
        if (!IsCanShowNativeFullScreen || compatAdsManager == null)
        {
            return;
        }

        // Assigned before the show call, so the callback is in place even if the manager raises it
        // at once.
        compatAdsManager.OnNativeFullscreenShow = successCallback;
        compatAdsManager.ShowNativeFullScreen();
    }

    /// <summary>
    /// Saves whatever speed is current, so it must run before OnInterCloseCallBack sets the speed
    /// to 0; afterwards it would save the pause itself.
    /// </summary>
    public void OnCheckTimeScaleInterClose(bool success) => currentTimeScale = Time.TimeScale;

    public void OnInterCloseCallBack(bool success)
    {
        if (!success)
        {
            return;
        }

        if (compatAdsManager == null)
        {
            return;
        }

        compatAdsManager.StartNativeFullscreenCountdown();
        if (compatAdsManager.IsNativeFullscreenShowing())
        {
            Time.TimeScale = 0f;
            GameObject.Host.Audio.MasterVolume = 0f;
        }
    }

    public void OnShowFullSetupNative(bool success)
    {
        if (success && compatAdsManager != null)
        {
            compatAdsManager.StartNativeFullscreenCountdown();
        }
    }

    /// <summary>A native full-screen ad closed: while an interstitial or rewarded ad shows, the game's speed and sound come back.</summary>
    public void OnNativeFullscreenHide()
    {
        if (!HaveInterOrRewardShowing)
        {
            return;
        }

        Time.TimeScale = currentTimeScale;
        GameObject.Host.Audio.MasterVolume = 1f;
    }

    /// <summary>The paid event of a native full-screen ad (value in micro-units of its currency).</summary>
    public void OnNativeFullscreenPaid(long valueMicros, string currencyCode)
    {
        // For example, 1,500,000 micro-units become 1.5.
        var value = valueMicros / 1_000_000d;
        AnalyticsParameter[] common =
        [
            new("ad_platform", "admob"), new("ad_source", "admob"), new("ad_network", "admob"),
            new("ad_format", "rewarded_inter"), new("currency", currencyCode), new("value", value),
        ];
        AnalyticsBackend.Send("ad_impression", common);
        AnalyticsBackend.Send("ad_impression_admob", common);
        AnalyticsBackend.Send("ad_revenue_sdk", [new AnalyticsParameter("level", GameConfig.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)), .. common]);
        AdRevenueAttribution.Track(new AdRevenueRecord("admob_sdk", value, "USD", Network: "admob", Placement: "rewarded_inter"));
    }
}
