/*
 * Drives the simulated mobile ads through a ServiceHost whose clock moves only when frames are
 * run. A load is queued in the host's AdSimulation and answers through its callback after the
 * latency; the loaded ad is then shown, and the simulated screen tracks its countdown and close
 * button. Settings passed to the host choose the fill mode, latency, countdown length and
 * automatic closing. The assertions compare the order of ad events, the draw list of the last
 * frame and the count of pending answers, which must return to zero.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public class MobileAdsTests
{
    [Theory]
    [InlineData("fill", -1)]
    [InlineData("nofill", LoadAdError.NoFill)]
    [InlineData("error", LoadAdError.InternalError)]
    public void A_load_answers_once_after_its_latency_on_real_time_by_the_fill_mode(string mode, int errorCode)
    {
        // The -1 in the first row means that no error is expected. With it, errorCode < 0 demands
        // an ad, and a null error maps to the same -1 below.
        using var t = new ServiceHost(new() { [AdSimulation.ModeSetting] = mode, [AdSimulation.LatencySetting] = "0.5" });
        var sim = AdSimulation.Of(t.Host);
        // Stopping scaled time shows that the latency counts real time: an answer that still
        // arrives cannot have waited on the scaled clock.
        t.Host.Time.TimeScale = 0f;
        var answers = new List<(InterstitialAd? Ad, LoadAdError? Error)>();
        InterstitialAd.Load("unit-1", new AdRequest(), (ad, error) => answers.Add((ad, error)));

        // At 60 frames a second, 25 frames are about 0.42 s, short of the 0.5 s latency. The
        // further 0.2 s brings the total to about 0.62 s and lets the answer through.
        t.Host.RunFrames(25);
        Assert.Empty(answers);
        Assert.Equal(1, sim.Pending);

        t.Host.RunFor(0.2f);
        var (ad, error) = Assert.Single(answers);
        Assert.Equal(errorCode < 0, ad is not null);
        Assert.Equal(errorCode, error?.Code ?? -1);
        Assert.Equal(0, sim.Pending);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_rewards_before_its_close_and_an_early_close_rewards_nothing()
    {
        // With automatic closing off, an ad stays up until PressClose is called, so the moment of
        // each close is under the control of the steps below.
        using var t = new ServiceHost(new() { [AdSimulation.CountdownSetting] = "3", [AdSimulation.AutoCloseSetting] = "0" });
        var sim = AdSimulation.Of(t.Host);
        var events = new List<string>();
        RewardedAd? first = null, second = null;
        RewardedAd.Load("r1", new AdRequest(), (ad, _) => first = ad);
        RewardedAd.Load("r2", new AdRequest(), (ad, _) => second = ad);
        t.Host.RunFor(1f);
        // Handlers go on after loading, when the ad objects exist, and before Show, whose opened
        // and paid events would otherwise be missed.
        foreach (var ad in new[] { first!, second! })
        {
            ad.OnAdFullScreenContentOpened += () => events.Add($"{ad.AdUnitId} opened");
            ad.OnAdPaid += v => events.Add($"{ad.AdUnitId} paid {v.Value} {v.CurrencyCode}");
            ad.OnAdFullScreenContentClosed += () => events.Add($"{ad.AdUnitId} closed");
        }

        first!.Show(_ => events.Add("r1 reward"));
        Assert.Equal("Rewarded ad", sim.Screen.Showing?.Kind);

        // The ad covers the whole canvas from its lower-left corner, on a layer above every UI canvas.
        t.Host.RunFrame(1f / 60f);
        var list = t.Host.Rendering.List;
        var covers = false;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // One matching rectangle is enough; the |= keeps an earlier hit when later draw
            // commands do not match.
            covers |= c.Kind == DrawKind.Rect && c.Space == DrawSpace.Screen && c.Pivot == System.Numerics.Vector2.Zero
                && c.Size == t.Host.Rendering.Canvas.Size && c.SortingLayer == short.MaxValue;
        }

        Assert.True(covers);
        // A rewarded ad can be closed during its countdown, at the price of the reward. An
        // interstitial refuses the press until its countdown is over.
        Assert.True(sim.Screen.CloseEnabled);
        // One frame has already run, so it is subtracted: the ad has been up for 3.1 s in total,
        // just past its 3 s countdown. The reward is in by then, while the close still waits for
        // the press.
        t.Host.RunFor(3.1f - (1f / 60f));
        Assert.Equal(["r1 opened", "r1 paid 12500 EUR", "r1 reward"], events);
        Assert.True(sim.Screen.PressClose());

        second!.Show(_ => events.Add("r2 reward"));
        // The second ad is closed after 1 s of its 3 s countdown. The 3 s that follow carry time
        // past the point where the reward was due, so a late reward would show up in the list.
        t.Host.RunFor(1f);
        Assert.True(sim.Screen.PressClose());
        t.Host.RunFor(3f);
        Assert.Equal(["r1 opened", "r1 paid 12500 EUR", "r1 reward", "r1 closed", "r2 opened", "r2 paid 12500 EUR", "r2 closed"], events);
        Assert.Null(sim.Screen.Showing);
        Assert.Equal(0, sim.Pending);
    }

    [Fact]
    public void The_countdown_line_follows_the_whole_seconds_left_and_each_ad_kind_has_its_own()
    {
        using var t = new ServiceHost(new() { [AdSimulation.CountdownSetting] = "2", [AdSimulation.AutoCloseSetting] = "0" });
        var sim = AdSimulation.Of(t.Host);
        InterstitialAd? interstitial = null;
        RewardedAd? rewarded = null;
        InterstitialAd.Load("i1", new AdRequest(), (a, _) => interstitial = a);
        RewardedAd.Load("r1", new AdRequest(), (a, _) => rewarded = a);
        t.Host.RunFor(1f);

        // Each call runs a frame and so moves the countdown on as well as reading it. It returns
        // the first text in the draw list that looks like a countdown or closing line, or an empty
        // string if there is none.
        string Line()
        {
            t.Host.RunFrame(1f / 60f);
            var list = t.Host.Rendering.List;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Text is { } text && (text.Contains(" in ", StringComparison.Ordinal) || text.StartsWith("Thanks", StringComparison.Ordinal) || text.StartsWith("Reward earned", StringComparison.Ordinal)))
                {
                    return text;
                }
            }

            return "";
        }

        interstitial!.Show();
        // The first reading comes one frame in, with about 1.98 s left, and still says 2 s: part
        // seconds round up. The 150 readings after it span 2.5 s, enough to pass the end of the
        // countdown.
        var seen = new List<string> { Line() };
        for (var i = 0; i < 150; i++)
        {
            // Only a change from the last line kept is added, so the many equal readings collapse
            // to three entries.
            if (Line() is var line && line != seen[^1])
            {
                seen.Add(line);
            }
        }

        Assert.Equal(["Close in 2 s", "Close in 1 s", "Thanks for watching"], seen);
        // Line returns the first match it meets, so the interstitial has to be gone before the
        // rewarded ad's own wording can be read.
        Assert.True(sim.Screen.PressClose());
        t.Host.RunFor(0.5f);

        rewarded!.Show(_ => { });
        Assert.Equal("Reward in 2 s", Line());
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_shows_once()
    {
        using var t = new ServiceHost(new() { [AdSimulation.CountdownSetting] = "2", [AdSimulation.AutoCloseSetting] = "0" });
        var sim = AdSimulation.Of(t.Host);
        InterstitialAd? ad = null;
        InterstitialAd.Load("i1", new AdRequest(), (a, _) => ad = a);
        t.Host.RunFor(1f);
        var failed = new List<string>();
        var closed = 0;
        ad!.OnAdFullScreenContentFailed += e => failed.Add(e.Message);
        ad.OnAdFullScreenContentClosed += () => closed++;

        Assert.True(ad.CanShowAd());
        ad.Show();
        // A press during the countdown returns false and leaves the ad up; the same press succeeds
        // after 2.1 s. No frame runs before the closed count is checked, so the event is raised
        // within PressClose itself.
        Assert.False(sim.Screen.PressClose());
        t.Host.RunFor(2.1f);
        Assert.True(sim.Screen.PressClose());
        Assert.Equal(1, closed);

        Assert.False(ad.CanShowAd());
        // Showing a used ad does not throw. It reports through the failed event, exactly once, and
        // leaves nothing pending.
        ad.Show();
        t.Host.RunFrame(1f / 60f);
        Assert.Equal(["The ad has already been shown."], failed);
        Assert.Equal(0, sim.Pending);
    }

    [Fact]
    public void Headless_full_screen_ads_close_themselves_when_their_countdown_ends()
    {
        // The automatic close setting is left out here, so the host's default applies: the ad goes
        // away by itself within 1.2 s, with no press.
        using var t = new ServiceHost(new() { [AdSimulation.CountdownSetting] = "1" });
        AppOpenAd? ad = null;
        AppOpenAd.Load("o1", new AdRequest(), (a, _) => ad = a);
        t.Host.RunFor(1f);
        var closed = false;
        ad!.OnAdFullScreenContentClosed += () => closed = true;
        ad.Show();
        t.Host.RunFor(1.2f);
        Assert.True(closed);
    }

    [Fact]
    public void A_banner_view_draws_at_its_edge_once_loaded_and_a_destroyed_view_answers_its_load_without_events()
    {
        using var t = new ServiceHost();
        var sim = AdSimulation.Of(t.Host);
        var loads = 0;
        var top = new BannerView("b1", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        top.OnBannerAdLoaded += () => loads++;
        top.LoadAd(new AdRequest());
        t.Host.RunFor(1f);
        Assert.Equal(1, loads);
        Assert.True(top.Visible);

        t.Host.RunFrame(1f / 60f);
        var size = t.Host.Rendering.Canvas.Size;
        var rects = Enumerable.Range(0, t.Host.Rendering.List.Count).Select(i => t.Host.Rendering.List[i]).Where(c => c.Kind == DrawKind.Rect && c.Space == DrawSpace.Screen).ToList();
        // M32 is the vertical offset of the transform, measured from the bottom of the canvas. A
        // top banner 90 units high therefore starts at the height minus 90, for example at 1830 on
        // a canvas 1920 high.
        Assert.Contains(rects, c => Math.Abs(c.Transform.M32 - (size.Y - 90f)) < 0.01f);

        top.Hide();
        Assert.False(top.Visible);
        top.Show();
        Assert.True(top.Visible);

        var bottom = new BannerView("b2", AdSize.Banner, AdPosition.Bottom);
        bottom.OnBannerAdLoaded += () => loads++;
        bottom.LoadAd(new AdRequest());
        // The view is destroyed while its load is still waiting. The load must still be settled,
        // so that Pending returns to 0, but the loaded event stays silent and the count remains at
        // the top banner's 1.
        bottom.Destroy();
        t.Host.RunFor(1f);
        Assert.Equal(1, loads);
        Assert.Equal(0, sim.Pending);
        Assert.DoesNotContain(sim.Screen.Banners, b => b.AdUnitId == "b2");
    }

    [Fact]
    public void Initialisation_reports_a_status_and_the_application_pause_reaches_the_state_notices()
    {
        using var t = new ServiceHost();
        var status = "";
        var states = new List<AppState>();
        t.Host.RunFrame(1f / 60f);
        // The flag is set through a static member that names no host, yet it must be found on this
        // host's simulation below.
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.Initialize(s => status = s.Text);
        AppStateEventNotifier.AppStateChanged += states.Add;
        t.Host.RunFor(1f);
        Assert.NotEmpty(status);
        Assert.True(AdSimulation.Of(t.Host).MobileAdsOnMainThread);

        // No frame runs between the two calls and the assertion, so both notices are raised
        // directly from the pause change, in the order of the calls.
        t.Host.SetApplicationPause(true);
        t.Host.SetApplicationPause(false);
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }
}
