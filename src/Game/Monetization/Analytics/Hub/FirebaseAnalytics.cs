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
        Log.Info("FirebaseAnalytics: " + eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Converted now, so later changes to the caller's dictionary do not reach a queued event.
        var converted = Convert(eventName, parameters);
        if (InitSuccess)
        {
            AnalyticsBackend.Send(eventName, converted);
        }
        else
        {
            FirebaseInstance.CheckAndTryInit(() => AnalyticsBackend.Send(eventName, converted));
        }
    }

    public void ApplicationOnPause(bool Paused)
    {
    }

    private static AnalyticsParameter[] Convert(string eventName, Dictionary<string, object> parameters)
    {
        var result = new AnalyticsParameter[parameters.Count];
        var i = 0;
        foreach (var (name, value) in parameters)
        {
            object sent = value switch
            {
                string s => s,
                float f => (double)f,
                double d => d,
                decimal m => (double)m,
                int n => (long)n,
                long l => l,
                null => string.Empty,
                _ => value.ToString() ?? string.Empty,
            };
            var parameter = new AnalyticsParameter(name, sent);
            result[i++] = parameter;
            Log.Info("FirebaseAnalytics: " + eventName + "- Parameters: " + name + "--" + parameter.Text);
        }

        return result;
    }
}
