namespace VexlarSDK.Runtime.Analytics;

/// <summary>The base of every attribution adapter: revenue reports on top of the analytics operations.</summary>
public abstract class MmpAdapter : TrackingAdapter
{
    public abstract void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt);

    public abstract void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement);

    public abstract void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement);
}
