namespace Platform.Ads;

/// <summary>What a watched rewarded ad grants.</summary>
public sealed class Reward(string type, double amount)
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
