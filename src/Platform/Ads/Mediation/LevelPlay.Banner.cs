/*
 * Drives the single banner kept in MediationState. LoadBanner puts an invisible strip on the
 * screen and queues the answer, which makes it visible and raises the loaded and impression
 * events, or raises a load failure. BannerGeneration ties each answer to its load, and
 * DisplayBanner and HideBanner only switch the strip's visibility.
 */
namespace Platform.Ads;

// The older banner interface: one banner view, loaded by size and position, shown as soon as it loads.
public static partial class LevelPlay
{
    public const string BannerUnit = "banner";

    public static void LoadBanner(LevelPlayBannerSize size, LevelPlayBannerPosition position)
    {
        var sim = AdSimulation.Current;
        var state = sim.Mediation;
        // A new load replaces the old strip at once, without waiting for its own answer, so two
        // banners are never held together.
        if (state.Banner is { } old)
        {
            sim.Screen.Remove(old);
        }

        var strip = new BannerStrip(Sdk, BannerUnit, position == LevelPlayBannerPosition.TopCenter, 90f);
        state.Banner = strip;
        state.BannerLoaded = false;
        // The answer compares this number with the current one. If this load takes 4 and
        // DestroyBanner then raises it to 5, the answer sees 4 against 5 and drops out without
        // raising an event.
        var generation = ++state.BannerGeneration;
        sim.Screen.Add(strip);
        sim.Request($"{Sdk}: load banner {size} {position}");
        sim.After(sim.Latency, () =>
        {
            if (generation != state.BannerGeneration)
            {
                sim.Answer($"{Sdk}: banner load dropped, banner destroyed");
                return;
            }

            var error = LoadError(sim);
            if (error is not null)
            {
                sim.Answer($"{Sdk}: banner load failed {error.ErrorMessage}");
                state.Raise(() => state.Listeners.BannerLoadFailed?.Invoke(error));
                return;
            }

            state.BannerLoaded = true;
            strip.Visible = true;
            sim.Answer($"{Sdk}: banner loaded");
            state.Raise(() => state.Listeners.BannerLoaded?.Invoke(Info(BannerUnit)));
            Impression(sim, BannerUnit, string.Empty);
        });
    }

    public static void DisplayBanner()
    {
        var sim = AdSimulation.Current;
        sim.Record($"{Sdk}: display banner");
        // Before the load has succeeded this changes nothing but the record; the strip becomes
        // visible when the answer arrives.
        if (sim.Mediation is { BannerLoaded: true, Banner: { } strip })
        {
            strip.Visible = true;
        }
    }

    public static void HideBanner()
    {
        var sim = AdSimulation.Current;
        sim.Record($"{Sdk}: hide banner");
        if (sim.Mediation.Banner is { } strip)
        {
            strip.Visible = false;
        }
    }

    public static void DestroyBanner()
    {
        var sim = AdSimulation.Current;
        var state = sim.Mediation;
        sim.Record($"{Sdk}: destroy banner");
        if (state.Banner is { } strip)
        {
            strip.Visible = false;
            sim.Screen.Remove(strip);
        }

        state.Banner = null;
        state.BannerLoaded = false;
        // Raised even when no banner is held, so a load still waiting for its answer cannot bring
        // the strip back.
        state.BannerGeneration++;
    }

    /// <summary>The player taps the banner: clicked, then the landing screen is presented and dismissed.</summary>
    public static void ClickBanner()
    {
        var state = State;
        AdSimulation.Current.Record($"{Sdk}: banner clicked");
        var info = Info(BannerUnit);
        // The three events go into one raised action, which keeps them in this order.
        state.Raise(() =>
        {
            state.Listeners.BannerClicked?.Invoke(info);
            state.Listeners.BannerScreenPresented?.Invoke(info);
            state.Listeners.BannerScreenDismissed?.Invoke(info);
        });
    }
}
