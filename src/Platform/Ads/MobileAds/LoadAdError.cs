namespace Platform.Ads;

/// <summary>Why a load ended without an ad.</summary>
public sealed class LoadAdError(int code, string message) : AdError(code, message)
{
    public const int InternalError = 0;
    public const int NoFill = 3;

    /// <summary>Built from a platform client's load-error object.</summary>
    public LoadAdError(ILoadAdErrorClient client)
        : this(client?.GetCode() ?? throw new ArgumentNullException(nameof(client)), client.GetMessage())
    {
    }
}
