namespace Platform.Ads;

/// <summary>Why the mediation SDK did not initialise.</summary>
public sealed class LevelPlayInitError(int errorCode, string errorMessage)
{
    public int ErrorCode { get; } = errorCode;

    public string ErrorMessage { get; } = errorMessage;

    public override string ToString() => $"{ErrorCode}: {ErrorMessage}";
}
