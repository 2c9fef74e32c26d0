namespace Platform.Ads;

/// <summary>A platform client's view of the response that produced an ad, from which <see cref="ResponseInfo"/> is built.</summary>
public interface IResponseInfoClient
{
    string? GetMediationAdapterClassName();

    string? GetResponseId();
}
