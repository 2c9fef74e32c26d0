/*
 * Sends events, user properties and revenue reports to the registered adapters. The enum overloads
 * turn names into text and end in a string overload, which strips spaces and hands a delegate to
 * ForEachAdapter. Revenue reports and attribution events go to the MmpAdapters list instead.
 * Reading either list starts the hub if needed, so no caller has to start it first. User
 * properties also pass through Remember, which keeps the level and play mode in the hub before any
 * adapter is called.
 */
using System.Globalization;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Analytics;

// The fan-outs. An adapter's failure is logged and the others go on, except in the text form of
// SetUserProperty and in LogMmpEvent, where it reaches the caller.
public static partial class TrackingManager
{
    public static void LogEvent(string eventName)
    {
        var name = Normalize(eventName);
        ForEachAdapter(a => a.LogEvent(name));
    }

    /// <summary>
    /// Each adapter receives the same dictionary instance, so a change made by one would be seen by
    /// the next.
    /// </summary>
    public static void LogEvent(string eventName, Dictionary<string, object> parameters)
    {
        var name = Normalize(eventName);
        ForEachAdapter(a => a.LogEvent(name, parameters));
    }

    public static void LogEvent(string eventName, (string, object)[] parameters)
    {
        var name = Normalize(eventName);
        ForEachAdapter(a => a.LogEvent(name, parameters));
    }

    public static void LogEvent(TrackingEvent trackingEvent) => LogEvent(trackingEvent.ToString());

    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<string, object> parameters) => LogEvent(trackingEvent.ToString(), parameters);

    public static void LogEvent(TrackingEvent trackingEvent, (string, object)[] parameters) => LogEvent(trackingEvent.ToString(), parameters);

    /// <summary>
    /// The array form keeps the order of the pairs and lets a repeated key through, unlike the
    /// dictionary forms.
    /// </summary>
    public static void LogEvent(TrackingEvent trackingEvent, (TrackingParam, object)[] parameters) =>
        LogEvent(trackingEvent.ToString(), parameters.Select(p => (p.Item1.ToString(), p.Item2)).ToArray());

    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<TrackingParam, object> parameters) =>
        LogEvent(trackingEvent.ToString(), parameters.ToDictionary(p => p.Key.ToString(), p => p.Value));

    /// <summary>Keys by their text; two pairs whose keys read the same fail before anything is sent.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, (object, object)[] parameters)
    {
        var named = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            // Keys 1 and "1" both read "1", so the second Add throws; a null key throws as well,
            // while a key whose text is null becomes the empty string.
            named.Add(key.ToString() ?? string.Empty, value);
        }

        LogEvent(trackingEvent.ToString(), named);
    }

    public static void SetUserProperty(UserPropertyKey key, string value)
    {
        // This stands outside the try, so an unreadable level reaches the caller and no adapter is
        // told. Starting the hub afterwards leaves the remembered values alone.
        Remember(key.ToString(), value);
        var name = key.ToString();
        foreach (var adapter in Adapters)
        {
            try
            {
                adapter.SetUserProperty(name, value);
            }
            catch (Exception e)
            {
                VexlarLogger.LogError("Error when setting user properties: " + e.Message);
            }
        }
    }

    public static void SetUserProperty(string key, string value)
    {
        Remember(key, value);
        foreach (var adapter in Adapters)
        {
            // With no try here, the first adapter that throws stops the loop and those after it
            // miss the property, though Remember has already stored it.
            adapter.SetUserProperty(key, value);
        }
    }

    public static void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
        foreach (var adapter in MmpAdapters)
        {
            try
            {
                adapter.TrackIAPRevenue(revenue, currencyCode, productId, transactionId, receipt);
            }
            catch (Exception e)
            {
                VexlarLogger.LogWarning("Send tracking iap revenue error: " + e.Message);
            }
        }
    }

    /// <summary>
    /// The static type of the source picks the matching adapter overload, so an enum value arrives
    /// as an enum and not as text.
    /// </summary>
    public static void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        ForEachMmp(a => a.TrackAdRevenue(source, revenue, adNetwork, adUnit, placement));

    public static void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        ForEachMmp(a => a.TrackAdRevenue(source, revenue, adNetwork, adUnit, placement));

    /// <summary>An attribution event by its name as given, spaces kept.</summary>
    public static void LogMmpEvent(string eventName)
    {
        foreach (var adapter in MmpAdapters)
        {
            adapter.LogEvent(eventName);
        }
    }

    /// <summary>
    /// Only the space character goes: "level start" becomes "levelstart", while tabs, case and
    /// underscores stay. A null name throws here, before any adapter is called.
    /// </summary>
    private static string Normalize(string eventName) => eventName.Replace(" ", string.Empty, StringComparison.Ordinal);

    // "current_level" must read as a whole number (null as 0) before any adapter hears of it.
    private static void Remember(string key, string? value)
    {
        if (key == nameof(UserPropertyKey.current_level))
        {
            // "12" gives 12 and "-3" gives -3; " 5", "1.0" and empty text throw a format error,
            // and a number beyond the int range overflows. On a throw the assignment never
            // happens, so Level keeps its old value.
            Level = value is null ? 0 : int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
        else if (key == nameof(UserPropertyKey.current_play_mode))
        {
            PlayMode = value;
        }
    }

    private static void ForEachAdapter(Action<TrackingAdapter> send)
    {
        // This walks the live list: an adapter that registers another during the send makes the
        // next loop step throw, outside the try.
        foreach (var adapter in Adapters)
        {
            try
            {
                send(adapter);
            }
            catch (Exception e)
            {
                VexlarLogger.LogError("Error when sending analytic event: " + e.Message);
            }
        }
    }

    private static void ForEachMmp(Action<MmpAdapter> send)
    {
        // The try sits inside the loop, so one failed report costs only that adapter its copy.
        foreach (var adapter in MmpAdapters)
        {
            try
            {
                send(adapter);
            }
            catch (Exception e)
            {
                VexlarLogger.LogWarning("Send tracking ad revenue error: " + e.Message);
            }
        }
    }
}
