namespace Platform.Ads;

/// <summary>A paid event's value: micro-units of a currency, and how precise the network says it is.</summary>
public sealed class AdValue(long value, string currencyCode, AdValue.PrecisionType precision = AdValue.PrecisionType.Unknown)
{
    public enum PrecisionType
    {
        Unknown = 0,
        Estimated = 1,
        PublisherProvided = 2,
        Precise = 3,
    }

    public long Value { get; } = value;

    public string CurrencyCode { get; } = currencyCode;

    public PrecisionType Precision { get; } = precision;
}
