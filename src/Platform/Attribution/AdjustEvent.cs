/*
 * Collects one event for TrackEvent, which masks the token and writes revenue and currency only
 * once SetRevenue has been called.
 */
namespace Platform.Attribution;

/// <summary>An attribution event by its token, with an optional revenue and product id.</summary>
public sealed class AdjustEvent(string eventToken)
{
    public string EventToken { get; } = eventToken;

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public string? ProductId { get; set; }

    /// <summary>
    /// A list of pairs rather than a dictionary, so repeated keys are kept in the order added.
    /// </summary>
    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    public List<KeyValuePair<string, string>> PartnerParameters { get; } = [];

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));

    public void AddPartnerParameter(string key, string value) => PartnerParameters.Add(new(key, value));
}
