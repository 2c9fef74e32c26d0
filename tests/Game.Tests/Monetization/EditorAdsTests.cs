/*
 * Covers the placeholder ads that stand in for real ones in the editor: the full-screen overlay
 * with its countdown, the banner strip, and the SDK manager that sends requests to them. Overlay
 * creates the host and the ads object, and the tests then call it directly and advance frames.
 * While a full-screen placeholder is up, the game clock and the sound are stopped, and closing it
 * must bring both back and answer the caller once. The last test compares the ad settings asset
 * with the game's own settings.
 */
using System.Numerics;
using Game.Monetization;
using VexlarSDK.Runtime.Ad;
using VexlarSDK.Runtime.Analytics;
using SdkAdsManager = VexlarSDK.Runtime.Ad.Managers.AdsManager;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class EditorAdsTests
{
    /// <summary>
    /// Instantiates the EditorAds template and runs one frame so that its components are set up
    /// before a test uses them. The caller must dispose the returned host.
    /// </summary>
    private static (GameTestHost T, EditorAds Ads) Overlay()
    {
        var t = new GameTestHost(settings: new Dictionary<string, string> { [AdAdapter.PlaceholderAdsSetting] = "1", [Platform.Ads.AdSimulation.AutoCloseSetting] = "0" });
        var ads = EngineObject.Instantiate(t.Host.Resources.LoadTemplate("EditorAds")!).GetComponent<EditorAds>()!;
        t.Host.RunFrame(GameTestHost.Frame);
        return (t, ads);
    }

    [Fact]
    public void A_rewarded_placeholder_counts_two_and_one_then_succeeds_and_answers_each_close_once()
    {
        var (t, ads) = Overlay();
        using var _ = t;
        var full = ads.FullScreen!;
        Assert.False(full.Showing);
        var answers = new List<string>();
        // A scale other than 1 shows that closing restores the earlier value and does not simply
        // set 1.
        t.Host.Time.TimeScale = 0.7f;
        ads.ShowRewarded(AdNetworkType.IronSource, (ok, reward) => answers.Add($"{ok} {reward is null}"));
        Assert.Equal((0f, 0f), (t.Host.Time.TimeScale, t.Host.Audio.MasterVolume));

        var shown = new List<(string, float)>();
        // Notes the label and its font size only when the label changes, so many frames shrink to
        // one entry per step. The countdown advances although the time scale is 0, so it cannot
        // depend on scaled game time.
        for (var i = 0; i < 150; i++)
        {
            if (shown.Count == 0 || shown[^1].Item1 != full.TimeLabel)
            {
                shown.Add((full.TimeLabel, full.TimeFontSize));
            }

            t.Host.RunFrame(GameTestHost.Frame);
        }

        Assert.Equal([("2", 150f), ("1", 150f), (EditorAdsFullScreen.Successfully, 50f)], shown);
        Assert.True(full.CloseButtonVisible);
        Assert.Equal("IronSource - rewarded", full.TitleAds!.text);

        // Closing twice and then hiding tries three ways to answer the caller, and only the first
        // may count. The text "True True" means success with a null reward.
        full.OnCloseClick();
        full.OnCloseClick();
        ads.Hide();
        Assert.Equal(["True True"], answers);
        Assert.Equal((0.7f, 1f), (t.Host.Time.TimeScale, t.Host.Audio.MasterVolume));
    }

    [Fact]
    public void A_show_while_one_is_up_is_answered_false_and_a_banner_kind_ends_the_one_up()
    {
        var (t, ads) = Overlay();
        using var _ = t;
        var answers = new List<string>();
        ads.ShowRewarded(AdNetworkType.Admob, (ok, _) => answers.Add("first " + ok));
        ads.ShowRewarded(AdNetworkType.Admob, (ok, _) => answers.Add("second " + ok));
        // The refusal comes at once, while the first caller stays unanswered until its own ad
        // ends.
        Assert.Equal(["second False"], answers);

        // Starting a banner kind on the full-screen overlay closes the ad that is up. Its caller
        // hears true though no countdown has run, and the banner's own callback is not called.
        ads.FullScreen!.Init(AdNetworkType.Admob, AdTypes.banner, (ok, _) => answers.Add("banner " + ok), 1);
        Assert.Equal(["second False", "first True"], answers);
        Assert.False(ads.FullScreen.Showing);
        Assert.Equal(1f, t.Host.Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_after_a_rewarded_one_keeps_no_old_callback_and_no_wait_succeeds_at_once_with_the_clock_stopped()
    {
        var (t, ads) = Overlay();
        using var _ = t;
        var answers = new List<bool>();
        ads.ShowRewarded(AdNetworkType.Admob, (ok, _) => answers.Add(ok));
        // Hide answers the rewarded caller with true. The interstitial that follows has no
        // callback, so a second entry in the list would mean the old one was kept.
        ads.Hide();
        // With a wait of 0 the success label and the close button are there straight after the
        // show, before any frame has run.
        ads.InterstitialTime = 0;
        ads.ShowInterstitial(AdNetworkType.Admob);
        var full = ads.FullScreen!;
        Assert.Equal((EditorAdsFullScreen.Successfully, true, 0f), (full.TimeLabel, full.CloseButtonVisible, t.Host.Time.TimeScale));
        t.Host.RunFor(1f);
        // Success alone does not close the ad; it stays up until the close click.
        Assert.True(full.Showing);
        full.OnCloseClick();
        Assert.Equal([true], answers);
        Assert.Equal(1f, t.Host.Time.TimeScale);
    }

    /// <summary>
    /// Only a width greater than the height gives the landscape size 1920 x 1080. The square 1000 x
    /// 1000 therefore takes the portrait size.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1080, 1920)]
    [InlineData(2340, 1080, 1920, 1080)]
    [InlineData(1000, 1000, 1080, 1920)]
    public void The_overlay_takes_a_landscape_or_portrait_reference_size(float w, float h, float rw, float rh) =>
        Assert.Equal(new Vector2(rw, rh), EditorAds.ReferenceFor(new Vector2(w, h)));

    [Fact]
    public void The_banner_strip_shows_the_adaptive_banner_and_its_collapse_returns_to_it()
    {
        var (t, ads) = Overlay();
        using var _ = t;
        var banner = ads.Banner!;
        ads.ShowBanner(AdNetworkType.Admob, AdPosition.Bottom, false, "x");
        Assert.True(banner.IsAdaptive);
        Assert.True(banner.BannerObject!.ActiveSelf);
        banner.ShowBanner(AdNetworkType.Admob, AdTypes.collapsible, true);
        // The collapsible banner replaces the normal one, so exactly one of the two objects is
        // active. OnCollapse swaps them back, and the values are compared in the order normal,
        // collapsible, flag.
        Assert.Equal((false, true, true), (banner.BannerObject.ActiveSelf, banner.CollapsibleBanner!.ActiveSelf, banner.IsCollapsible));
        banner.OnCollapse();
        Assert.Equal((true, false, false), (banner.BannerObject.ActiveSelf, banner.CollapsibleBanner.ActiveSelf, banner.IsCollapsible));
        ads.HideBanner();
        Assert.False(banner.BannerObject.ActiveSelf);
        Assert.Contains(t.Host.Log.Entries, e => e.Text == "ADS: Show banner Admob - Bottom");
    }

    [Fact]
    public void In_the_editor_the_sdk_manager_sends_an_interstitial_to_the_placeholder_and_answers_when_it_closes()
    {
        var (t, ads) = Overlay();
        using var _ = t;
        var manager = new GameObject("SdkAds").AddComponent<SdkAdsManager>();
        // The manager needs the overlay before the show, since that is where it sends the request.
        manager.EditorAds = ads;
        var adapter = manager.GameObject.AddComponent<DemoAdAdapter>();
        manager.Init(adapter, []);
        var answers = new List<bool>();
        manager.ShowInterstitial(answers.Add, "here", true);
        Assert.True(ads.FullScreen!.Showing);
        Assert.Equal("Admob - interstitial", ads.FullScreen.TitleAds!.text);
        // 1.2 seconds passes before the close click, and the caller's answer is checked only after
        // that click.
        t.Host.RunFor(1.2f);
        ads.FullScreen.OnCloseClick();
        Assert.Equal([true], answers);
        Assert.Contains(t.Host.Log.Entries, e => e.Text == "ADS: Show interstitial Admob");
    }

    [Fact]
    public void The_ad_settings_asset_names_the_networks_and_carries_the_keys_and_ids_of_the_settings()
    {
        using var t = new GameTestHost();
        var settings = t.Host.Resources.Load<AdSettings>(AdSettings.AssetName(SdkAdsManager.Platform))!;
        var game = t.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName)!;
        Assert.Equal("VexlarAdSettings_Android", AdSettings.AssetName(BuildPlatform.Android));
        Assert.Equal(BuildPlatform.Android, settings.CurrentPlatform);
        Assert.Equal(AdNetworkType.Admob, settings.Settings.PrimaryAdapter);
        Assert.Equal([AdNetworkType.IronSource], settings.Settings.SecondaryAdapters);
        Assert.Equal(game.admobAppID, settings.Settings.AdmobSettings.AppKey);
        Assert.Equal(game.irsAppKey, settings.Settings.LevelPlaySettings.AppKey);
        // Interstitial and app-open ids are stored in groups on the game side and as a flat list
        // on the ad side. SelectMany joins the groups, and the comparison also checks order, so
        // the two assets must be changed together.
        Assert.Equal(game.admobInterstitialID.SelectMany(g => g.adsIds), settings.Settings.AdmobSettings.Interstitials.Select(u => u.Id));
        Assert.Equal(game.admobRewardVideoID, settings.Settings.AdmobSettings.Rewards.Select(u => u.Id));
        Assert.Equal(game.admobAppOpenID.SelectMany(g => g.adsIds), settings.Settings.AdmobSettings.AppOpens.Select(u => u.Id));
        Assert.Equal((AdTypes)21, settings.Settings.LevelPlaySettings.AdTypes);
        Assert.Equal(("5928164407192835/2750481936", "5928164407192835/1627093518"), (game.appOpenManagerOpenID, game.appOpenManagerResumeID));
    }
}
