namespace Platform.Ads;

/// <summary>What the SDK says about the load that produced an ad.</summary>
public sealed class ResponseInfo
{
    public ResponseInfo(string adUnitId)
    {
        AdUnitId = adUnitId;
        MediationAdapterClassName = "SimulatedAdapter";
    }

    /// <summary>Built from a platform client's response object.</summary>
    public ResponseInfo(IResponseInfoClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        AdUnitId = string.Empty;
        MediationAdapterClassName = client.GetMediationAdapterClassName() ?? string.Empty;
        ResponseId = client.GetResponseId();
    }

    public string AdUnitId { get; }

    public string MediationAdapterClassName { get; }

    public string? ResponseId { get; }

    public override string ToString() => $"{{ adUnitId: {AdUnitId}, adapter: {MediationAdapterClassName} }}";
}
