/*
 * Simulates one banner view over the simulation that was current when it was built. LoadAd queues
 * a callback that runs after the latency and ends in a loaded or failed event, while ShowAd and
 * HideAd change whether the view is wanted on screen. Display makes the strip visible, and it is
 * reached either from a finished load or from ShowAd on a loaded view. After DestroyAd, the load,
 * show and hide calls return at once.
 */
namespace Platform.Ads;

/// <summary>
/// A banner view of the mediation SDK at a fixed edge. A load answers once, loaded or failed; with display on
/// load off, a loaded view appears only when shown, and each appearance raises displayed.
/// </summary>
public sealed class LevelPlayBannerAd
{
    public const string Network = "simulated_network";

    private readonly AdSimulation sim;
    private readonly BannerStrip strip;
    private bool loaded;
    /// <summary>
    /// The latest wish, seeded from displayOnLoad and changed by ShowAd and HideAd; a load reads it
    /// only when it finishes, so calls made while it is pending count.
    /// </summary>
    private bool wantShown;
    /// <summary>
    /// Counts display attempts, failed ones included, so LoadAd can tell whether its loaded handler
    /// already tried.
    /// </summary>
    private int displays;
    private readonly LevelPlayAdInfo info;

    public LevelPlayBannerAd(string adUnitId, LevelPlayAdSize size, LevelPlayBannerPosition position, string placementName, bool displayOnLoad)
    {
        sim = AdSimulation.Current;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        PlacementName = placementName;
        DisplayOnLoad = displayOnLoad;
        info = new LevelPlayAdInfo(adUnitId, Network);
        wantShown = displayOnLoad;
        strip = new BannerStrip(LevelPlay.Sdk, adUnitId, position == LevelPlayBannerPosition.TopCenter, 90f);
        sim.Screen.Add(strip);
        sim.Record($"{LevelPlay.Sdk}: create banner {adUnitId} {position} {size.Width}x{size.Height}");
    }

    public event Action<LevelPlayAdInfo>? OnAdLoaded;

    public event Action<LevelPlayAdError>? OnAdLoadFailed;

    public event Action<LevelPlayAdInfo>? OnAdDisplayed;

    public event Action<LevelPlayAdInfo, LevelPlayAdError>? OnAdDisplayFailed;

    public event Action<LevelPlayAdInfo>? OnAdClicked;

    public event Action<LevelPlayAdInfo>? OnAdExpanded;

    public event Action<LevelPlayAdInfo>? OnAdCollapsed;

    public event Action<LevelPlayAdInfo>? OnAdLeftApplication;

    public string AdUnitId { get; }

    public LevelPlayAdSize Size { get; }

    public LevelPlayBannerPosition Position { get; }

    public string PlacementName { get; }

    public bool DisplayOnLoad { get; }

    public bool Destroyed { get; private set; }

    public bool Visible => strip.Visible;

    // The same answer every time, made with the view: a banner's callbacks make nothing.
    private LevelPlayAdInfo Info => info;

    public void LoadAd()
    {
        if (Destroyed)
        {
            return;
        }

        sim.Request(Line(": load banner "));
        sim.After(sim.Latency, () =>
        {
            // Checked again because the view can be destroyed during the latency; the load then
            // ends with a record and no event.
            if (Destroyed)
            {
                sim.Answer($"{LevelPlay.Sdk}: banner load dropped, view destroyed");
                return;
            }

            if (!sim.MediationInitialized)
            {
                sim.Answer($"{LevelPlay.Sdk}: banner load failed, not initialised");
                OnAdLoadFailed?.Invoke(new LevelPlayAdError(508, "Not initialized."));
                return;
            }

            // Only these two cases end the load; any other fill value falls through to the loaded
            // path.
            switch (sim.Fill)
            {
                case AdFill.NoFill:
                    sim.Answer($"{LevelPlay.Sdk}: banner load failed {AdUnitId} no fill");
                    OnAdLoadFailed?.Invoke(new LevelPlayAdError(509, "No fill."));
                    return;
                case AdFill.Error:
                    sim.Answer($"{LevelPlay.Sdk}: banner load failed {AdUnitId} error");
                    OnAdLoadFailed?.Invoke(new LevelPlayAdError(510, "Internal error."));
                    return;
            }

            // Set before the event is raised, so a handler that calls ShowAd passes its loaded
            // check and displays at once.
            loaded = true;
            sim.Answer(Line(": banner loaded "));
            // With displays at 0, a handler calling ShowAd on a hidden strip raises it to 1; 1
            // differs from 0, so the load does not display a second time, even if that attempt
            // failed.
            var displaysBefore = displays;
            OnAdLoaded?.Invoke(Info);

            // A loaded handler that showed the banner itself has displayed it already.
            if (wantShown && displays == displaysBefore)
            {
                Display();
            }
        });
    }

    public void ShowAd()
    {
        if (Destroyed)
        {
            return;
        }

        // Before a load finishes this only stores the wish, and the load callback displays the
        // view later.
        wantShown = true;
        sim.Record(Line(": show banner "));
        // A visible strip is left alone, so repeated calls raise no further displayed event; after
        // a failed display the strip is still hidden and a new call tries again.
        if (loaded && !strip.Visible)
        {
            Display();
        }
    }

    public void HideAd()
    {
        if (Destroyed)
        {
            return;
        }

        // Leaves loaded set, so a later ShowAd can display the view without another load.
        wantShown = false;
        strip.Visible = false;
        sim.Record(Line(": hide banner "));
    }

    public void DestroyAd()
    {
        if (Destroyed)
        {
            return;
        }

        Destroyed = true;
        strip.Visible = false;
        sim.Screen.Remove(strip);
        sim.Record(Line(": destroy banner "));
    }

    /// <summary>The player taps the banner.</summary>
    public void Click()
    {
        sim.Record(Line(": banner clicked "));
        OnAdClicked?.Invoke(Info);
        OnAdLeftApplication?.Invoke(Info);
    }

    /// <summary>The player expands the banner to full screen and collapses it again.</summary>
    public void ExpandAndCollapse()
    {
        sim.Record(Line(": banner expanded and collapsed "));
        OnAdExpanded?.Invoke(Info);
        OnAdCollapsed?.Invoke(Info);
    }

    /// <summary>A record line about this banner, made once per text.</summary>
    private string Line(string what) => TextCache.Join(LevelPlay.Sdk, what, AdUnitId);

    private void Display()
    {
        // Counted before the failure check, so a failed attempt also stops LoadAd from trying
        // twice.
        displays++;
        if (sim.FailShows)
        {
            sim.Record(Line(": banner display failed "));
            OnAdDisplayFailed?.Invoke(Info, new LevelPlayAdError(612, "Display failed."));
            return;
        }

        strip.Visible = true;
        sim.Record(Line(": banner displayed "));
        OnAdDisplayed?.Invoke(Info);
    }
}
