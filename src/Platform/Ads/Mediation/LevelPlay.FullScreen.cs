/*
 * Runs interstitials and rewarded videos through one shared Load and Show, with the unit name
 * choosing the flag and the listeners. A filled load sets the kind's ready flag, and a successful
 * show clears it, so each show needs a load before it. Show hands a view to the simulation's
 * screen, then raises opened and the impression; the view's callbacks later raise the reward and
 * the close.
 */
namespace Platform.Ads;

// Interstitials and rewarded videos: one held ad of each kind, loaded on request, shown by the simulation's screen.
public static partial class LevelPlay
{
    public const string InterstitialUnit = "interstitial";
    public const string RewardedUnit = "rewarded_video";

    public static void LoadInterstitial() => Load(InterstitialUnit);

    public static bool IsInterstitialReady() => State.InterstitialReady;

    public static void ShowInterstitial(string placementName) => Show(InterstitialUnit, placementName);

    public static void LoadRewardedVideo() => Load(RewardedUnit);

    public static bool IsRewardedVideoAvailable() => State.RewardedReady;

    public static void ShowRewardedVideo(string placementName) => Show(RewardedUnit, placementName);

    /// <summary>The player clicks the full-screen ad on screen (tests and the window call it).</summary>
    public static void ClickFullScreen(string placementName)
    {
        var sim = AdSimulation.Current;
        var state = sim.Mediation;
        // Null when nothing is on screen; the click is then recorded but raises no event. The
        // names compared below must match the kinds that Show gives its views.
        var showing = sim.Screen.Showing?.Kind;
        sim.Record($"{Sdk}: clicked {showing}");
        if (showing == "Rewarded video")
        {
            var placement = new LevelPlayPlacement(placementName, "coins", 1);
            state.Raise(() => state.Listeners.RewardedClicked?.Invoke(placement, Info(RewardedUnit)));
        }
        else if (showing == "Interstitial")
        {
            state.Raise(() => state.Listeners.InterstitialClicked?.Invoke(Info(InterstitialUnit)));
        }
    }

    private static void Load(string unit)
    {
        var sim = AdSimulation.Current;
        var state = sim.Mediation;
        var rewarded = unit == RewardedUnit;
        sim.Request($"{Sdk}: load {unit}");
        sim.After(sim.Latency, () =>
        {
            // Checked when the answer runs, so an initialization that finishes during the latency
            // still lets the load fill.
            var error = LoadError(sim);
            if (error is not null)
            {
                sim.Answer($"{Sdk}: load failed {unit} {error.ErrorMessage}");
                state.Raise(() => (rewarded ? state.Listeners.RewardedLoadFailed : state.Listeners.InterstitialLoadFailed)?.Invoke(error));
                return;
            }

            if (rewarded)
            {
                // A flag, not a count: two filled loads in a row still allow only one show.
                state.RewardedReady = true;
            }
            else
            {
                state.InterstitialReady = true;
            }

            sim.Answer($"{Sdk}: ready {unit}");
            state.Raise(() => (rewarded ? state.Listeners.RewardedReady : state.Listeners.InterstitialReady)?.Invoke(Info(unit)));
        });
    }

    private static void Show(string unit, string placementName)
    {
        var sim = AdSimulation.Current;
        var state = sim.Mediation;
        var rewarded = unit == RewardedUnit;
        var ready = rewarded ? state.RewardedReady : state.InterstitialReady;
        var info = Info(unit);
        sim.Request($"{Sdk}: show {unit} {placementName}");
        // Three things refuse a show: no ad held, shows set to fail, or another full-screen ad
        // already up. The ready flag is left alone, so an ad refused with 520 can be shown later
        // without a new load.
        if (!ready || sim.FailShows || sim.Screen.Showing is not null)
        {
            var error = new LevelPlayAdError(ready ? 520 : 509, ready ? "Show failed." : "No ads to show.");
            sim.After(0f, () =>
            {
                sim.Answer($"{Sdk}: show failed {unit} {error.ErrorMessage}");
                state.Raise(() => (rewarded ? state.Listeners.RewardedShowFailed : state.Listeners.InterstitialShowFailed)?.Invoke(error, info));
            });
            return;
        }

        if (rewarded)
        {
            // Spent before the ad is presented, so a handler of the opened event already sees that
            // a new load is needed.
            state.RewardedReady = false;
        }
        else
        {
            state.InterstitialReady = false;
        }

        // Only a rewarded ad gets a completion callback; an interstitial's countdown ends without
        // an event.
        Action? completed = rewarded ? () => Rewarded(sim, placementName, info) : null;
        // The rewarded flag also serves as closableEarly. The close callback ignores its argument,
        // so closed is raised alike for early and full views, and the reward rests on the
        // completion callback alone.
        sim.Screen.Present(new FullScreenAdView(rewarded ? "Rewarded video" : "Interstitial", sim.Now, sim.Countdown, rewarded, _ =>
        {
            sim.Answer($"{Sdk}: closed {unit}");
            state.Raise(() => (rewarded ? state.Listeners.RewardedClosed : state.Listeners.InterstitialClosed)?.Invoke(info));
        }, completed));
        sim.Record($"{Sdk}: opened {unit}");
        state.Raise(() => (rewarded ? state.Listeners.RewardedOpened : state.Listeners.InterstitialOpened)?.Invoke(info));
        Impression(sim, unit, placementName);
    }

    /// <summary>
    /// Grants a fixed reward of 1 "coins" whatever the placement; the placement name is only passed
    /// on to the listener.
    /// </summary>
    private static void Rewarded(AdSimulation sim, string placementName, LevelPlayAdInfo info)
    {
        sim.Record($"{Sdk}: rewarded {placementName}");
        var state = sim.Mediation;
        var placement = new LevelPlayPlacement(placementName, "coins", 1);
        state.Raise(() => state.Listeners.RewardedRewarded?.Invoke(placement, info));
    }
}
