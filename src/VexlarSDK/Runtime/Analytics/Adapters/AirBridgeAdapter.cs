/*
 * Fills every abstract member of the attribution base with an empty body, so the hub can register
 * it and fan calls out to it without effect. TrackingManager.Init creates one when the AirBridge
 * bit of mmpTypes is set.
 */
namespace VexlarSDK.Runtime.Analytics;

/// <summary>An attribution adapter that does nothing.</summary>
public sealed class AirBridgeAdapter : MmpAdapter
{
    public override void LogEvent(string eventName)
    {
    }

    public override void LogEvent(string eventName, IDictionary<string, object> parameters)
    {
    }

    public override void LogEvent(string eventName, (string, object)[] parameters)
    {
    }

    public override void SetUserProperty(string key, string value)
    {
    }

    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
    }

    /// <summary>
    /// The enum and text forms of the source are separate abstract members, so both need an
    /// override.
    /// </summary>
    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement)
    {
    }

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement)
    {
    }
}
