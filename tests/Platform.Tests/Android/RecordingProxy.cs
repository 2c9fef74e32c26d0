/*
 * Stands in for an app's native-ad listener and funnels each callback into Note, which stores a
 * short text and the calling thread's id. Callbacks come from worker threads, so both collections
 * are concurrent.
 */
using System.Collections.Concurrent;
using Platform.Android;

namespace Platform.Tests.Android;

/// <summary>A native-ad callback proxy that writes down each callback and the thread it came on.</summary>
public sealed class RecordingProxy() : JavaProxy(AndroidNames.NativeAdCallback)
{
    /// <summary>
    /// A queue, because tests compare the order of callbacks; the thread ids go into an unordered
    /// bag, as only membership matters there.
    /// </summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    public ConcurrentBag<int> Threads { get; } = [];

    public void onNativeAdLoaded() => Note("loaded");

    public void onNativeAdFailedToLoad(JavaObject error) => Note("failed to load " + error.Call<int>("getCode"));

    public void onAdOpened() => Note("opened");

    public void onAdImpression() => Note("impression");

    public void onAdClosed() => Note("closed");

    public void onAdDismissed() => Note("dismissed");

    public void onAdFailedToShow() => Note("failed to show");

    public void onStateChanged() => Note("state changed");

    public void onPaidEvent(int precision, long valueInMicros, string currencyCode) => Note($"paid {precision} {valueInMicros} {currencyCode}");

    private void Note(string what)
    {
        Threads.Add(Environment.CurrentManagedThreadId);
        Calls.Enqueue(what);
    }
}
