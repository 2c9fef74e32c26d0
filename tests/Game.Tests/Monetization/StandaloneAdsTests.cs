/*
 * Covers the standalone app-open ad manager and the consent popup on a simulated network. The
 * app-open tests build their manager through AppOpen, let its first load finish, and then send
 * application pause and resume to see which unit is shown, loaded or dropped. The consent tests
 * choose a mode through the settings and follow the host's time scale while the form loads, shows
 * and is dismissed. The fixture's clock can be moved, which lets an ad expire without running
 * hours of frames.
 */
using Game.Monetization;
using Platform.Ads;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class StandaloneAdsTests
{
    /// <summary>
    /// The half second at the end gives the first load time to succeed or fail, so callers start
    /// with its outcome settled. Callers must dispose the returned fixture.
    /// </summary>
    private static (NetworkFixture F, AppOpenManager M) AppOpen(string fill = "fill")
    {
        var f = new NetworkFixture(fill);

        // The first-party manager shows its own app-open ads on resume; these tests watch the standalone one alone.
        EngineObject.DestroyImmediate(f.Admob);
        var m = new GameObject("StandaloneAds").AddComponent<AppOpenManager>();
        f.Host.RunFor(0.5f);
        return (f, m);
    }

    [Fact]
    public void The_first_resume_shows_the_ad_of_the_open_unit_and_every_later_load_uses_the_resume_unit()
    {
        var (f, m) = AppOpen();
        using var _ = f;
        Assert.Equal("5928164407192835/2750481936", m._adUnitId);
        // The placement has already moved to resume although the unit id is still that of the open
        // unit: a successful load switches the placement, and the next load picks its unit from
        // it.
        Assert.Equal(AppOpenManager.AppopenPlacement.app_open_resume, m.appopenPlacement);
        Assert.Single(f.Sink.Find("app_open_ads_loaded"));

        f.Host.SetApplicationPause(true);
        f.Host.SetApplicationPause(false);
        Assert.Equal("App-open ad", f.Sim.Screen.Showing?.Kind);
        Assert.Contains(f.Host.Log.Entries, e => e.Text == "Showing app open ad.");
        Assert.Single(f.Sink.Find("AppOpen_Impression"));
        Assert.Equal(1f, f.Host.Time.TimeScale);

        f.Host.RunFor(1.1f);
        Assert.True(f.Sim.Screen.PressClose());
        // After the close, 0.3 s are enough for the next load to finish on the resume unit.
        f.Host.RunFor(0.3f);
        Assert.Equal("5928164407192835/1627093518", m._adUnitId);
        Assert.Contains("mobile-ads: loaded app_open 5928164407192835/1627093518", f.Sim.Calls);
    }

    [Fact]
    public void A_resume_more_than_four_hours_after_the_load_loads_a_new_ad_instead_of_showing()
    {
        var (f, _) = AppOpen();
        using var fixture = f;
        // One second beyond the limit makes the held ad stale without running any frames.
        f.Clock += AppOpenManager.TIMEOUT + TimeSpan.FromSeconds(1);
        f.Host.SetApplicationPause(false);
        Assert.Null(f.Sim.Screen.Showing);
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Text == "App open ad is not ready yet.");
        Assert.Contains(f.Host.Log.Entries, e => e.Text == "Destroying app open ad.");
        Assert.Equal("mobile-ads: load app_open 5928164407192835/1627093518", f.Sim.Calls.Last(c => c.StartsWith("mobile-ads: load ", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_remove_ads_a_resume_destroys_the_held_ad_and_loads_nothing()
    {
        var (f, m) = AppOpen();
        using var _ = f;
        Assert.NotNull(m.HeldAd);
        API.IsRemoveAds = true;
        f.Host.SetApplicationPause(false);
        Assert.Null(m.HeldAd);
        Assert.Null(f.Sim.Screen.Showing);
        // The single load is the one made during setup, so the resume has added none.
        Assert.Equal(1, f.Sim.Count("mobile-ads: load app_open 5928"));
    }

    [Fact]
    public void A_load_error_is_reported_and_not_retried_by_itself()
    {
        var (f, m) = AppOpen("nofill");
        using var _ = f;
        // Two more seconds without a second load call show that a failure schedules no retry. The
        // placement stays at app_open_ads because nothing was loaded.
        f.Host.RunFor(2f);
        Assert.Single(f.Sink.Find("app_open_ads_loadfailed"));
        Assert.Equal(1, f.Sim.Count("mobile-ads: load app_open 5928"));
        Assert.Equal(AppOpenManager.AppopenPlacement.app_open_ads, m.appopenPlacement);
    }

    /// <summary>
    /// The columns are the consent mode, whether a form comes up, and the time scale before and
    /// after. A scale of 0.8 is given back as it was, but a clock that already stood at 0 ends at
    /// 1, so dismissing the form cannot leave the game frozen.
    /// </summary>
    [Theory]
    [InlineData("not-required", false, 0.8f, 0.8f)]
    [InlineData("required", true, 0.8f, 0.8f)]
    [InlineData("required", true, 0f, 1f)]
    [InlineData("form-error", false, 0.8f, 0.8f)]
    [InlineData("error", false, 0.8f, 0.8f)]
    public void The_consent_prompt_stops_the_clock_only_while_its_form_is_up_and_every_dismissal_restarts_it(string consent, bool form, float before, float after)
    {
        using var f = new NetworkFixture(settings: new Dictionary<string, string> { [ConsentService.ModeSetting] = consent });
        var service = ConsentService.Of(f.Host);
        f.Host.Time.TimeScale = before;
        var popup = new GameObject("Consent").AddComponent<GDPRPopup>();
        // After 0.15 s a form is still loading, or has yet to fail, in the two modes checked here.
        f.Host.RunFor(0.15f);
        // Without a form the clock stops and restarts within a frame; a form (or its failure) takes a load first.
        if (consent is "required" or "form-error")
        {
            Assert.Equal(0f, f.Host.Time.TimeScale);
        }

        f.Host.RunFor(0.3f);
        Assert.Equal(form, service.Form.Showing);
        // With the form up the clock stands still and ads may not be requested; accepting it
        // writes the status file and allows them at once, with no frame in between.
        if (form)
        {
            Assert.Equal(0f, f.Host.Time.TimeScale);
            Assert.False(popup.CanRequestAds);
            Assert.True(service.Form.Accept());
            Assert.Equal("{ \"status\": \"obtained\" }", File.ReadAllText(Path.Combine(f.T.DataDir, ConsentService.FileName)).Trim());
            Assert.True(popup.CanRequestAds);
        }

        Assert.Equal(after, f.Host.Time.TimeScale);
        // Both failing modes log an error, yet the clock runs again as it does when no consent is
        // needed.
        Assert.Equal(consent is "error" or "form-error", f.Host.Log.Entries.Any(e => e.Level == LogLevel.Error));
        if (consent == "error")
        {
            Assert.Contains(f.Host.Log.Entries, e => e.Text == "Consent Error: FormError 1\nError code: 1\nMessage: Consent information could not be updated.");
        }
    }

    [Fact]
    public void Consent_stored_by_an_earlier_run_needs_no_form()
    {
        using var f = new NetworkFixture(settings: new Dictionary<string, string> { [ConsentService.ModeSetting] = "required" });
        // The status file has to be in place before the popup is added, because the popup's
        // consent check is what reads it.
        File.WriteAllText(Path.Combine(f.T.DataDir, ConsentService.FileName), "{ \"status\": \"obtained\" }");
        new GameObject("Consent").AddComponent<GDPRPopup>();
        f.Host.RunFor(0.5f);
        Assert.False(ConsentService.Of(f.Host).Form.Showing);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.Equal(1f, f.Host.Time.TimeScale);
    }
}
