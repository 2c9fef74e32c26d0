/*
 * Exercises banner ads, audio logo ads and the settings of the ad simulation on a bare service
 * host. The pattern is to initialise, let simulated time pass so that the answer arrives, then
 * create a unit, load or show it and let time pass again. Results are read from the raised events
 * and from the simulation's screen, calls and pending count. Handlers that should see an answer
 * must be attached before the time in which it arrives.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public class BannerAndAudioTests
{
    [Fact]
    public void A_mediation_banner_with_display_on_load_off_appears_only_when_shown_and_each_show_raises_displayed()
    {
        using var t = new ServiceHost();
        var sim = AdSimulation.Of(t.Host);
        var events = new List<string>();
        LevelPlay.OnInitSuccess += _ => events.Add("init");
        LevelPlay.Init("key", "", [LevelPlayAdFormat.Banner]);
        // Initialisation answers after a delay, so the host runs for a second before a banner is
        // created.
        t.Host.RunFor(1f);

        var banner = new LevelPlayBannerAd("unit", LevelPlayAdSize.Banner, LevelPlayBannerPosition.BottomCenter, "", displayOnLoad: false);
        banner.OnAdLoaded += i => events.Add($"loaded {i.AdNetwork}");
        banner.OnAdDisplayed += _ => events.Add("displayed");
        banner.LoadAd();
        t.Host.RunFor(1f);
        // The load has finished by now, but with displayOnLoad false the banner waits for ShowAd.
        Assert.False(banner.Visible);

        banner.ShowAd();
        Assert.True(banner.Visible);
        Assert.False(sim.Screen.VisibleBanners.Single().Top);
        banner.HideAd();
        // Showing a hidden banner again needs no new load but does raise a second displayed event.
        banner.ShowAd();
        Assert.Equal(["init", $"loaded {LevelPlayBannerAd.Network}", "displayed", "displayed"], events);
    }

    [Fact]
    public void A_banner_shown_before_its_load_and_again_by_its_loaded_handler_is_displayed_once()
    {
        using var t = new ServiceHost();
        LevelPlay.Init("key", "", [LevelPlayAdFormat.Banner]);
        t.Host.RunFor(1f);
        var banner = new LevelPlayBannerAd("unit", LevelPlayAdSize.Banner, LevelPlayBannerPosition.BottomCenter, "", displayOnLoad: false);
        var displayed = 0;
        // The loaded handler asks for a show that the call before the load has already requested.
        // The two requests must end in one displayed event.
        banner.OnAdLoaded += _ => banner.ShowAd();
        banner.OnAdDisplayed += _ => displayed++;
        banner.ShowAd();
        banner.LoadAd();
        t.Host.RunFor(1f);
        Assert.True(banner.Visible);
        Assert.Equal(1, displayed);
    }

    /// <summary>
    /// The first case initialises and then fails to load, which makes one failure. In the second,
    /// initialisation fails and the later load fails as well, which makes two, although the fill
    /// itself is set to succeed.
    /// </summary>
    [Theory]
    [InlineData(false, AdFill.NoFill, "no fill")]
    [InlineData(true, AdFill.Fill, "init failed")]
    public void Mediation_failures_answer_once(bool failInit, AdFill fill, string logged)
    {
        using var t = new ServiceHost();
        var sim = AdSimulation.Of(t.Host);
        // Both switches must be set before Init, so that its answer and the later load follow
        // them.
        sim.FailMediationInit = failInit;
        sim.Fill = fill;
        var failures = 0;
        LevelPlay.OnInitFailed += _ => failures++;
        LevelPlay.Init("key", "", [LevelPlayAdFormat.Banner]);
        t.Host.RunFor(1f);
        var banner = new LevelPlayBannerAd("unit", LevelPlayAdSize.Banner, LevelPlayBannerPosition.TopCenter, "", false);
        banner.OnAdLoadFailed += _ => failures++;
        banner.LoadAd();
        t.Host.RunFor(1f);
        Assert.Equal(failInit ? 2 : 1, failures);
        Assert.Equal(0, sim.Pending);
        Assert.Contains(sim.Calls, c => c.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void An_audio_logo_plays_its_jingle_in_a_corner_pauses_with_the_application_and_closes_after_its_length()
    {
        using var t = new ServiceHost(new() { [AdSimulation.AudioLengthSetting] = "2" });
        var sim = AdSimulation.Of(t.Host);
        var events = new List<string>();
        AudioAds.OnInitializationFinished += () => events.Add("init");
        AudioAds.Initialize("4f2a9e07-b1d3-4c6e-9a52-e8f0c4d7b619", "");
        t.Host.RunFor(1f);
        var unit = new AudioAdUnit(AudioAdKind.AudioLogoAd);
        unit.OnClose += r => events.Add($"close {r}");
        // The unit has just been created and its ad takes time to arrive, so it becomes available
        // only after the next second.
        Assert.False(unit.IsAdAvailable());
        t.Host.RunFor(1f);
        Assert.True(unit.IsAdAvailable());

        unit.LinkToAnchor(null);
        unit.ShowAd();
        Assert.NotNull(sim.Screen.AudioLogo);
        t.Host.RunFor(1f);
        // The jingle lasts 2 s and has played for 1. The 5 s spent paused do not count, or it
        // would have closed long ago, and the 1.2 s after resuming take it past its end.
        AudioAds.OnApplicationPause(true);
        t.Host.RunFor(5f);
        Assert.True(unit.Showing);
        AudioAds.OnApplicationPause(false);
        t.Host.RunFor(1.2f);
        Assert.False(unit.Showing);
        Assert.Null(sim.Screen.AudioLogo);
        Assert.Equal(["init", "close finished"], events);
        Assert.Equal(0, sim.Pending);
    }

    [Fact]
    public void An_unknown_fill_mode_warns_and_fills()
    {
        // Both settings are unusable, a mode that does not exist and a negative latency. Each
        // falls back to its default and logs one warning, hence the count of two.
        using var t = new ServiceHost(new() { [AdSimulation.ModeSetting] = "sometimes", [AdSimulation.LatencySetting] = "-1" });
        var sim = AdSimulation.Of(t.Host);
        Assert.Equal((AdFill.Fill, AdSimulation.DefaultLatency), (sim.Fill, sim.Latency));
        Assert.Equal(2, t.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.StartsWith("ads:", StringComparison.Ordinal)));
    }
}
