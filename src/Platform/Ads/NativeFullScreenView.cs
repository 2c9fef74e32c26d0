namespace Platform.Ads;

/// <summary>
/// The native full-screen ad on screen. It may open beneath an interstitial and is seen when that closes. Its
/// countdown runs on the real-time clock: from <see cref="StartCountdown"/> when it is manual, otherwise from
/// the moment nothing covers it.
/// </summary>
public sealed class NativeFullScreenView
{
    internal NativeFullScreenView(string layout, float countdown, bool manualCountdown, Action closed)
    {
        Layout = layout;
        CountdownLength = countdown;
        ManualCountdown = manualCountdown;
        Closed = closed;
    }

    public string Layout { get; }

    public float CountdownLength { get; }

    public bool ManualCountdown { get; }

    /// <summary>Real-time seconds when the countdown began; null before.</summary>
    public double? CountdownStartedAt { get; private set; }

    internal Action Closed { get; }

    internal void StartCountdown(double now) => CountdownStartedAt ??= now;
}
