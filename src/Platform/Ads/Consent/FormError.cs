namespace Platform.Ads;

/// <summary>Why a consent information update or a consent form failed.</summary>
public sealed class FormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;

    public string Message { get; } = message;

    public override string ToString() => $"FormError {ErrorCode}";
}
