/*
 * Collects what the tracking hub sends, so that tests can check event names, parameter order and
 * revenue reports. The three LogEvent overloads store the same shape, and both TrackAdRevenue
 * overloads write the same line format.
 */
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests.Ad;

/// <summary>A hub adapter that keeps each event with its parameters in order, and each ad-revenue report.</summary>
public sealed class HubEvents : MmpAdapter
{
    /// <summary>
    /// Parameters are an array rather than a dictionary because tests assert their order.
    /// </summary>
    public List<(string Name, (string, object)[] Parameters)> Events { get; } = [];

    public List<string> Revenue { get; } = [];

    public override void LogEvent(string eventName) => Events.Add((eventName, []));

    /// <summary>
    /// Pairs are copied in the dictionary's enumeration order.
    /// </summary>
    public override void LogEvent(string eventName, IDictionary<string, object> parameters) =>
        Events.Add((eventName, [.. parameters.Select(p => (p.Key, p.Value))]));

    public override void LogEvent(string eventName, (string, object)[] parameters) => Events.Add((eventName, parameters));

    public override void SetUserProperty(string key, string value)
    {
    }

    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
    }

    /// <summary>
    /// The enum prints as its name, giving lines such as "Admob 0.02 admob rewarded shop".
    /// </summary>
    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        Revenue.Add($"{source} {revenue} {adNetwork} {adUnit} {placement}");

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        Revenue.Add($"{source} {revenue} {adNetwork} {adUnit} {placement}");
}
