/*
 * Pairs a numeric code with its message; ToString joins them, for example "509: No fill."
 */
namespace Platform.Ads;

/// <summary>A mediation load or display error.</summary>
public sealed class LevelPlayAdError(int errorCode, string errorMessage)
{
    public int ErrorCode { get; } = errorCode;

    public string ErrorMessage { get; } = errorMessage;

    public override string ToString() => $"{ErrorCode}: {ErrorMessage}";
}
