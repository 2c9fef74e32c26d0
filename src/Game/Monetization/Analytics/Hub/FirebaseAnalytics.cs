using Game.Monetization;
using Platform;
using Vexlar.FirebaseService;

namespace Vexlar.Analytics;

/// <summary>
/// The hub's adapter to the analytics service. Before the service is ready, events without parameters
/// are dropped and events with parameters wait for it. Whole numbers go out as integers, floating-point
/// numbers as floats, everything else as its text (enumeration values by member name).
/// </summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    public string mUDID = string.Empty;

    private readonly List<AnalyticsParameter> sending = new(8);

    public bool InitSuccess { get; set; }

    public void Init(string[] args) => FirebaseInstance.CheckAndTryInit(() =>
    {
        AnalyticsBackend.Sink?.SetAnalyticsCollectionEnabled(true);
        InitSuccess = true;
        Log.Info("FirebaseAnalytics Inited");
    });

    public void TrackEvent(string eventName)
    {
        if (!InitSuccess)
        {
            return;
        }

        AnalyticsBackend.Send(eventName);
        Log.Info(TextCache.Join("FirebaseAnalytics: ", eventName));
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Converted now, so later changes to the caller's dictionary do not reach a queued event; one sent at once
        // goes through a kept list, which the service copies.
        if (!InitSuccess)
        {
            Queue(eventName, parameters);
            return;
        }

        sending.Clear();
        Convert(eventName, parameters, sending);
        AnalyticsBackend.Send(eventName, sending);
        sending.Clear();
    }

    public void ApplicationOnPause(bool Paused)
    {
    }

    // Apart from the sending path: a closure's captures are made where its variables come into scope.
    private static void Queue(string eventName, Dictionary<string, object> parameters)
    {
        var converted = new List<AnalyticsParameter>(parameters.Count);
        Convert(eventName, parameters, converted);
        FirebaseInstance.CheckAndTryInit(() => AnalyticsBackend.Send(eventName, converted));
    }

    private static void Convert(string eventName, Dictionary<string, object> parameters, List<AnalyticsParameter> result)
    {
        foreach (var (name, value) in parameters)
        {
            object sent = value switch
            {
                string s => s,
                float f => (double)f,
                double d => d,
                decimal m => (double)m,
                int n => Boxes.Of(n),
                long l => l,
                null => string.Empty,
                _ => value.ToString() ?? string.Empty,
            };
            var parameter = new AnalyticsParameter(name, sent);
            result.Add(parameter);
            Log.Info(TextCache.Join(TextCache.Join("FirebaseAnalytics: ", eventName, "- Parameters: "), TextCache.Join(name, "--", LogText(parameter))));
        }
    }

    private static string LogText(AnalyticsParameter parameter) =>
        parameter.Value is long l and >= int.MinValue and <= int.MaxValue ? TextCache.Of((int)l) : parameter.Text;
}
