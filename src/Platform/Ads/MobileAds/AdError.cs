namespace Platform.Ads;

/// <summary>An error of the mobile ads SDK: a code and a message.</summary>
public class AdError(int code, string message)
{
    /// <summary>Built from a platform client's error object.</summary>
    public AdError(IAdErrorClient client)
        : this(client?.GetCode() ?? throw new ArgumentNullException(nameof(client)), client.GetMessage())
    {
    }

    public int Code { get; } = code;

    public string Message { get; } = message;

    public string GetMessage() => Message;

    public int GetCode() => Code;

    public override string ToString() => $"{Code}: {Message}";
}
