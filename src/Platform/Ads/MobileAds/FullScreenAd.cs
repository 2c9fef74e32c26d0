namespace Platform.Ads;

/// <summary>
/// What the SDK's interstitial, rewarded and app-open ads share: one show per ad, drawn by the simulation's
/// screen with a countdown; opened, impression and paid events when it appears, closed when the player closes
/// it, failed-to-show when it cannot show. Events arrive on the main loop.
/// </summary>
public abstract class FullScreenAd
{
    private protected FullScreenAd(AdSimulation sim, string kind, string adUnitId)
    {
        Sim = sim;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public string AdUnitId { get; }

    public bool Shown { get; private set; }

    public bool Destroyed { get; private set; }

    private protected AdSimulation Sim { get; }

    private protected string Kind { get; }

    /// <summary>An ad shows once; a destroyed one never.</summary>
    public bool CanShowAd() => !Destroyed && !Shown;

    public ResponseInfo GetResponseInfo() => new(AdUnitId);

    public void Destroy()
    {
        Destroyed = true;
        Sim.Record($"{MobileAds.Sdk}: destroy {Kind} {AdUnitId}");
    }

    /// <summary>The player clicks the ad (tests and the window's ad call it).</summary>
    public void Click()
    {
        Sim.Record($"{MobileAds.Sdk}: clicked {Kind}");
        OnAdClicked?.Invoke();
    }

    private protected void ShowCore(string title, bool closableEarly, Action? completed)
    {
        Sim.Request($"{MobileAds.Sdk}: show {Kind} {AdUnitId}");
        if (!CanShowAd() || Sim.FailShows || Sim.Screen.Showing is not null)
        {
            var why = Destroyed ? "The ad was destroyed." : Shown ? "The ad has already been shown." : "The ad could not be shown.";
            Sim.After(0f, () =>
            {
                Sim.Answer($"{MobileAds.Sdk}: failed to show {Kind} {why}");
                OnAdFullScreenContentFailed?.Invoke(new AdError(1, why));
            });
            return;
        }

        Shown = true;
        Sim.Screen.Present(new FullScreenAdView(title, Sim.Now, Sim.Countdown, closableEarly, _ =>
        {
            Sim.Answer($"{MobileAds.Sdk}: closed {Kind}");
            OnAdFullScreenContentClosed?.Invoke();
        }, completed));
        Sim.Record($"{MobileAds.Sdk}: opened {Kind}");
        OnAdFullScreenContentOpened?.Invoke();
        Sim.Record($"{MobileAds.Sdk}: impression {Kind}");
        OnAdImpressionRecorded?.Invoke();
        Sim.Record($"{MobileAds.Sdk}: paid {Kind} {Sim.PaidMicros} {Sim.PaidCurrency}");
        OnAdPaid?.Invoke(new AdValue(Sim.PaidMicros, Sim.PaidCurrency));
    }
}
