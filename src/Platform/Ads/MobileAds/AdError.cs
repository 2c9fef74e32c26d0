namespace Platform.Ads;

/// <summary>An error of the mobile ads SDK: a code and a message.</summary>
public class AdError(int code, string message)
{
    public int Code { get; } = code;

    public string Message { get; } = message;

    public string GetMessage() => Message;

    public override string ToString() => $"{Code}: {Message}";
}
