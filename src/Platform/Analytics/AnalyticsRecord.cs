namespace Platform;

/// <summary>One line of analytics.jsonl: when (seconds since start-up), what kind, its name and its parameters in order.</summary>
public sealed record AnalyticsRecord(double T, string Kind, string Name, IReadOnlyList<AnalyticsParameter> Params)
{
    public const string Event = "event";
    public const string UserProperty = "user_property";
    public const string AdRevenue = "ad_revenue";
    public const string Attribution = "attribution";

    /// <summary>The named parameter's value, or null.</summary>
    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Params)
            {
                if (p.Name == parameter)
                {
                    return p.Value;
                }
            }

            return null;
        }
    }
}
