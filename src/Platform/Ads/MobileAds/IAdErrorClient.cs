namespace Platform.Ads;

/// <summary>A platform client's view of an ad error, from which the plugin's <see cref="AdError"/> is built.</summary>
public interface IAdErrorClient
{
    int GetCode();

    string GetDomain();

    string GetMessage();

    IAdErrorClient? GetCause();
}
