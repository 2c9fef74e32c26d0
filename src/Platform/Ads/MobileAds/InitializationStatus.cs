namespace Platform.Ads;

/// <summary>What the mobile ads SDK reports when it has initialised.</summary>
public sealed class InitializationStatus(string text)
{
    public string Text { get; } = text;

    public override string ToString() => Text;
}
