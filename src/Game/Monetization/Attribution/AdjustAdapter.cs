/*
 * Sends events, purchases and ad revenue to the attribution service, and copies the attribution it
 * answers with into the tracking hub's user properties. The constructor runs Init, which captures
 * the engine host, finds the scene's Adjust component and starts the SDK only if that component is
 * set to manual start. Outgoing reports go through Service, which is null without a host, so they
 * are dropped then. Answers come the other way: a session success asks for the attribution, and
 * OnMainLoop posts the work to the host's dispatcher before the hub is touched.
 */
using System.Globalization;
using Platform.Attribution;
using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.VexlarDebug;

namespace Game.Monetization;

/// <summary>
/// The hub's attribution adapter: starts the attribution SDK from the settings and the scene's SDK component,
/// and reports the attribution as user properties. The SDK calls back from its own thread; the reports are
/// made on the main loop, as the hub takes no lock.
/// </summary>
public sealed class AdjustAdapter : MmpAdapter
{
    public const string NotUsed = "This function is not used for mmp";

    /// <summary>
    /// Stays null when Init returns early; AppToken is then empty and TrackIAPRevenue sends
    /// nothing.
    /// </summary>
    public AdjustSettings? adjustSettings;

    /// <summary>
    /// Made once in the constructor, so repeated attribution requests pass the same delegate
    /// instead of allocating one each time.
    /// </summary>
    private readonly Action<AdjustAttribution?> onAttributionAnswer;

    /// <summary>
    /// Captured in Init and kept; both Service and OnMainLoop depend on it, and without it they do
    /// nothing.
    /// </summary>
    private EngineHost? host;

    public AdjustAdapter(ZutTrackingSettings? settings)
    {
        // Must come before Init, which can start the SDK, whose session callback hands this
        // delegate on.
        onAttributionAnswer = OnAttributionAnswer;
        Init(settings);
    }

    public string AppToken => adjustSettings?.appTokenAndroid ?? string.Empty;

    /// <summary>
    /// Two networks get fixed source names; another member falls back to its enum name as written
    /// in the code, so renaming a member changes what is reported.
    /// </summary>
    public static string GetAdNetworkSource(AdNetworkType source) => source switch
    {
        AdNetworkType.IronSource => "ironsource_sdk",
        AdNetworkType.Admob => "admob_sdk",
        _ => source.ToString(),
    };

    public override void LogEvent(string eventName) => Service?.TrackEvent(new AdjustEvent(eventName));

    public override void LogEvent(string eventName, IDictionary<string, object> parameters)
    {
        var e = new AdjustEvent(eventName);
        foreach (var (key, value) in parameters)
        {
            // Partner parameters are text, so each value is converted first; a null value is sent
            // as an empty string rather than skipped.
            e.AddPartnerParameter(key, Text(value));
        }

        Service?.TrackEvent(e);
    }

    public override void LogEvent(string eventName, (string, object)[] parameters) => VexlarLogger.LogWarning(NotUsed);

    public override void SetUserProperty(string key, string value) => VexlarLogger.LogWarning(NotUsed);

    // The settings hold only app tokens; the Android one stands in as the revenue event's token.
    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
        // Also covers adjustSettings being null because Init stopped early; the purchase is then
        // not reported.
        if (string.IsNullOrEmpty(adjustSettings?.appTokenAndroid))
        {
            return;
        }

        var e = new AdjustEvent(adjustSettings.appTokenAndroid) { ProductId = productId };
        e.SetRevenue(revenue, currencyCode);
        // The amount travels twice, as the event's own revenue and as a text parameter; the
        // invariant culture keeps 4.99 as "4.99" on a device that writes decimal commas.
        e.AddPartnerParameter("revenue", revenue.ToString(CultureInfo.InvariantCulture));
        e.AddPartnerParameter("currency_code", currencyCode);
        e.AddPartnerParameter("product_id", productId);
        Service?.TrackEvent(e);
    }

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        TrackAdRevenue(GetAdNetworkSource(source), revenue, adNetwork, adUnit, placement);

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement)
    {
        var record = new AdjustAdRevenue(source) { AdRevenueNetwork = adNetwork, AdRevenueUnit = adUnit, AdRevenuePlacement = placement };
        // The currency is fixed here, so callers have to pass the revenue in US dollars.
        record.SetRevenue(revenue, "USD");
        Service?.TrackAdRevenue(record);
    }

    protected override void Init(ZutTrackingSettings? settings)
    {
        base.Init(settings);
        VexlarLogger.LogDebug("Initializing AdjustAdapter");
        // Has to be set before Service is read below, because Service looks the attribution
        // service up through this host.
        host = EngineHost.CurrentOrNull;
        var sdk = EngineObject.FindObjectOfType<Adjust>();
        if (sdk is null)
        {
            VexlarLogger.LogError("No Adjust object found. Please add Adjust object to the scene.");
            return;
        }

        // Starts nothing unless the component leaves the start to this code, settings were given
        // and a host exists; adjustSettings is left unset in the other cases.
        if (!sdk.startManually || settings is null || Service is not { } service)
        {
            return;
        }

        adjustSettings = settings.adjustSettings;
        // The token in the settings wins and the scene component's is the fallback: an empty
        // setting with "abc" on the component gives "abc".
        var token = string.IsNullOrEmpty(adjustSettings.appTokenAndroid) ? sdk.appToken : adjustSettings.appTokenAndroid;
        var config = new AdjustConfig(token, AdjustEnvironment.Production, sdk.logLevel == AdjustLogLevel.Suppress)
        {
            LogLevel = AdjustLogLevel.Info,
            SendInBackground = sdk.sendInBackground,
            LaunchDeferredDeeplink = sdk.launchDeferredDeeplink,
            DefaultTracker = sdk.defaultTracker,
            CoppaCompliant = sdk.coppaCompliant,
            CostDataInAttribution = sdk.costDataInAttribution,
            PreinstallTracking = sdk.preinstallTracking,
            PreinstallFilePath = sdk.preinstallFilePath,
            AdServices = sdk.adServices,
            IdfaReading = sdk.idfaReading,
            LinkMe = sdk.linkMe,
            SkanAttribution = sdk.skanAttribution,
            SessionSuccessDelegate = s => OnMainLoop(() => OnSessionSuccess(s)),
            AttributionChangedDelegate = a => OnMainLoop(() => SetAttribution(a)),
        };
        service.InitSdk(config);
    }

    /// <summary>
    /// Looked up on each use; a null host gives null, which the callers' null-conditional calls
    /// turn into a skipped report.
    /// </summary>
    private AttributionService? Service => host is null ? null : AttributionService.Of(host);

    /// <summary>
    /// Numbers and dates are IFormattable and take the invariant culture, so 1.5 gives "1.5" in
    /// every locale; a bool is not, and goes through ToString as "True" or "False".
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// Without a host the work is dropped, not run on the calling thread.
    /// </summary>
    private void OnMainLoop(Action work) => host?.Dispatcher.Post(work);

    private void OnSessionSuccess(AdjustSessionSuccess session)
    {
        VexlarLogger.LogInfo("Adjust::OnSessionSuccess");
        TrackingManager.SetUserProperty("attribution_id", session.Adid);
        // The answer arrives in OnAttributionAnswer, which has to post back to the main loop
        // before it reports.
        Service?.GetAttribution(onAttributionAnswer);
    }

    // On the service's worker.
    private void OnAttributionAnswer(AdjustAttribution? attribution)
    {
        // A null answer leaves the user properties as they were.
        if (attribution is not null)
        {
            OnMainLoop(() => SetAttribution(attribution));
        }
    }

    /// <summary>
    /// Reached both from the SDK's attribution change and from the answer to a session success, so
    /// it can run more than once. Missing fields are sent as empty strings, which overwrites values
    /// from an earlier attribution instead of leaving a mix of the two.
    /// </summary>
    private void SetAttribution(AdjustAttribution attribution)
    {
        VexlarLogger.LogInfo("Adjust::SetAttribution");
        TrackingManager.SetUserProperty("adjust_campaign", attribution.Campaign ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_network", attribution.Network ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_adgroup", attribution.Adgroup ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_creative", attribution.Creative ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_cost_type", attribution.CostType ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_cost_currency", attribution.CostCurrency ?? string.Empty);
        // A missing cost becomes an empty string, which keeps it apart from a real cost of zero,
        // sent as "0".
        TrackingManager.SetUserProperty("adjust_cost_amount", attribution.CostAmount is { } amount ? amount.ToString(CultureInfo.InvariantCulture) : string.Empty);
        TrackingManager.SetUserProperty("adjust_tracker_token", attribution.TrackerToken ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_tracker_name", attribution.TrackerName ?? string.Empty);
        TrackingManager.SetUserProperty("adjust_click_label", attribution.ClickLabel ?? string.Empty);
    }
}
