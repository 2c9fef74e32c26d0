namespace Platform.Ads;

/// <summary>The full-screen ad on screen: its kind, when it began, its countdown and who hears its close.</summary>
public sealed class FullScreenAdView
{
    internal FullScreenAdView(string kind, double startedAt, float countdown, bool closableEarly, Action<bool> closed, Action? completed)
    {
        Kind = kind;
        StartedAt = startedAt;
        CountdownLength = countdown;
        ClosableEarly = closableEarly;
        Closed = closed;
        Completed = completed;
    }

    /// <summary>"Interstitial ad", "Rewarded ad" or "App-open ad".</summary>
    public string Kind { get; }

    public double StartedAt { get; }

    public float CountdownLength { get; }

    /// <summary>A rewarded ad may be closed before its countdown ends (and then earns nothing).</summary>
    public bool ClosableEarly { get; }

    internal Action<bool> Closed { get; }

    /// <summary>Runs once when the countdown ends while the ad is on screen.</summary>
    internal Action? Completed { get; set; }
}
