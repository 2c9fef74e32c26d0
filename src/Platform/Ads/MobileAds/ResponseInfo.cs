namespace Platform.Ads;

/// <summary>What the SDK says about the load that produced an ad.</summary>
public sealed class ResponseInfo(string adUnitId)
{
    public string AdUnitId { get; } = adUnitId;

    public string MediationAdapterClassName => "SimulatedAdapter";

    public override string ToString() => $"{{ adUnitId: {AdUnitId}, adapter: {MediationAdapterClassName} }}";
}
