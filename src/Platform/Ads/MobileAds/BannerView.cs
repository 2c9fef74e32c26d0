/*
 * Simulates a banner whose strip is visible only when a load has succeeded and the view is not
 * hidden. LoadAd queues its answer for after the latency, and Show and Hide may be called before
 * or after it arrives. Destroy removes the strip from the simulation's screen and turns later
 * load, show and hide calls into no-ops.
 */
namespace Platform.Ads;

/// <summary>
/// A banner view of the mobile ads SDK, drawn as a strip along its edge once loaded and while not hidden.
/// A load answers once with loaded (and a paid event) or failed; a destroyed view does nothing more.
/// </summary>
public sealed class BannerView
{
    private readonly AdSimulation sim;
    private readonly BannerStrip strip;
    /// <summary>
    /// Starts false, so a loaded banner appears without a call to Show.
    /// </summary>
    private bool hidden;
    private bool loaded;

    public BannerView(string adUnitId, AdSize adSize, AdPosition position)
    {
        sim = AdSimulation.Current;
        AdUnitId = adUnitId;
        Size = adSize;
        Position = position;
        strip = new BannerStrip(MobileAds.Sdk, adUnitId, position == AdPosition.Top, 90f);
        sim.Screen.Add(strip);
        sim.Record($"{MobileAds.Sdk}: create banner {adUnitId} {position}");
    }

    public event Action? OnBannerAdLoaded;

    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdClicked;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool Destroyed { get; private set; }

    public bool Visible => strip.Visible;

    public void LoadAd(AdRequest request)
    {
        if (Destroyed)
        {
            return;
        }

        sim.Request($"{MobileAds.Sdk}: load banner {AdUnitId}");
        sim.After(sim.Latency, () =>
        {
            // Destroy may have run during the latency, so the check is repeated before any state
            // changes or event is raised.
            if (Destroyed)
            {
                sim.Answer($"{MobileAds.Sdk}: banner load dropped, view destroyed");
                return;
            }

            // A null error means the simulated fill succeeded.
            var error = MobileAds.LoadError(sim);
            if (error is not null)
            {
                sim.Answer($"{MobileAds.Sdk}: banner load failed {AdUnitId} {error.Message}");
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }

            loaded = true;
            // Honours a Hide made while loading: hidden is then true, the strip stays invisible,
            // and a later Show reveals it because loaded is set.
            strip.Visible = !hidden;
            sim.Answer($"{MobileAds.Sdk}: banner loaded {AdUnitId}");
            OnBannerAdLoaded?.Invoke();
            // Raised after the loaded event on each successful load, even if the strip is hidden.
            OnAdPaid?.Invoke(new AdValue(sim.PaidMicros, sim.PaidCurrency));
        });
    }

    public void Show()
    {
        if (Destroyed)
        {
            return;
        }

        hidden = false;
        // Before the first successful load this stays false; clearing hidden is what lets the load
        // callback reveal the strip.
        strip.Visible = loaded;
        sim.Record($"{MobileAds.Sdk}: show banner {AdUnitId}");
    }

    public void Hide()
    {
        if (Destroyed)
        {
            return;
        }

        hidden = true;
        strip.Visible = false;
        sim.Record($"{MobileAds.Sdk}: hide banner {AdUnitId}");
    }

    public void Destroy()
    {
        if (Destroyed)
        {
            return;
        }

        // Set first so that a pending load callback finds it and drops its answer.
        Destroyed = true;
        strip.Visible = false;
        sim.Screen.Remove(strip);
        sim.Record($"{MobileAds.Sdk}: destroy banner {AdUnitId}");
    }

    /// <summary>The player opens the banner's landing page and comes back.</summary>
    public void Click()
    {
        sim.Record($"{MobileAds.Sdk}: banner clicked {AdUnitId}");
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }
}
