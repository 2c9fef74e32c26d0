namespace Platform.Ads;

/// <summary>A platform client's view of a load error.</summary>
public interface ILoadAdErrorClient : IAdErrorClient
{
    IResponseInfoClient? GetResponseInfoClient();
}
