using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// The store's in-app review flow on the desktop, one per host: a request completes on the main loop at
/// the start of the next frame (with an error when the setting "review" is "error"); a launch is recorded.
/// </summary>
public sealed class StoreReview
{
    public const string Setting = "review";

    private static readonly ConditionalWeakTable<EngineHost, StoreReview> All = [];
    private readonly EngineHost host;

    private StoreReview(EngineHost host)
    {
        this.host = host;
        Fails = host.Options.Settings.TryGetValue(Setting, out var v) && v == "error";
    }

    /// <summary>While set, requests complete with an error.</summary>
    public bool Fails { get; set; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    public static StoreReview Of(EngineHost host) => All.GetValue(host, static h => new StoreReview(h));

    public void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var id = ++Requests;
        var fails = Fails;
        host.Dispatcher.Post(() => completed(fails ? ReviewErrorCode.ErrorRequestingFlow : ReviewErrorCode.NoError, fails ? null : new ReviewInfo(id)));
    }

    /// <summary>Shows the review card; its outcome is not reported, as on the phone.</summary>
    public void LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Launches++;
        host.Log.Info("store review: flow launched");
    }
}
