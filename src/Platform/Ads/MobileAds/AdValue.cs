namespace Platform.Ads;

/// <summary>A paid event's value: micro-units of a currency.</summary>
public sealed class AdValue(long value, string currencyCode)
{
    public long Value { get; } = value;

    public string CurrencyCode { get; } = currencyCode;
}
