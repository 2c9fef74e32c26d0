using Platform;

namespace Game.Monetization;

/// <summary>The analytics service of the running host, for the senders that talk to it directly.</summary>
internal static class AnalyticsBackend
{
    public static AnalyticsSink? Sink => EngineHost.CurrentOrNull is { } host ? AnalyticsSink.Of(host) : null;

    public static void Send(string name, params AnalyticsParameter[] parameters) => Sink?.LogEvent(name, parameters);
}
