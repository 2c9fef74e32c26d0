namespace Platform.Ads;

/// <summary>Why a load ended without an ad.</summary>
public sealed class LoadAdError(int code, string message) : AdError(code, message)
{
    public const int InternalError = 0;
    public const int NoFill = 3;
}
