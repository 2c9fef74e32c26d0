using Game.Monetization;
using Platform;

namespace Vexlar.Analytics;

/// <summary>An attribution adapter whose event names are tokens; no list of the hub holds it.</summary>
public sealed class AdjustAnalytics : IAnalytic
{
    public string mUDID = string.Empty;

    public bool InitSuccess { get; set; }

    public void Init(string[] args)
    {
    }

    public void TrackEvent(string eventName)
    {
        AnalyticsBackend.Sink?.Append(AnalyticsRecord.Attribution, eventName, []);
        Log.Info("AdjustAnalytics: " + eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
    }

    public void ApplicationOnPause(bool Paused)
    {
    }
}
