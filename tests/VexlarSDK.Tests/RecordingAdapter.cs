/*
 * Turns each analytics call into one line of text in a list that the caller owns, so tests can
 * compare content and order as plain strings. The overrides only format; Note then appends the
 * line or, when told to fail, throws before anything is recorded. Tests match these formats
 * literally, so changing one breaks their expectations.
 */
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests;

/// <summary>An attribution adapter that writes down every call as text, or fails each one when told to.</summary>
public sealed class RecordingAdapter(List<string> calls, bool fail = false) : MmpAdapter
{
    public override void LogEvent(string eventName) => Note($"event {eventName}");

    /// <summary>
    /// Parameters are joined as key=value with commas, giving for example "event user_behaviour
    /// app_open_hour=15". The tuple overload yields the same shape.
    /// </summary>
    public override void LogEvent(string eventName, IDictionary<string, object> parameters) =>
        Note($"event {eventName} {string.Join(",", parameters.Select(p => p.Key + "=" + p.Value))}");

    public override void LogEvent(string eventName, (string, object)[] parameters) =>
        Note($"event {eventName} {string.Join(",", parameters.Select(p => p.Item1 + "=" + p.Item2))}");

    public override void SetUserProperty(string key, string value) => Note($"property {key}={value}");

    /// <summary>
    /// Only the revenue is kept; the currency, the ids and the receipt cannot be checked through
    /// this adapter.
    /// </summary>
    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt) =>
        Note($"iap {revenue}");

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        Note($"ad {source}");

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        Note($"ad {source}");

    private void Note(string call)
    {
        if (fail)
        {
            throw new InvalidOperationException("boom");
        }

        calls.Add(call);
    }
}
