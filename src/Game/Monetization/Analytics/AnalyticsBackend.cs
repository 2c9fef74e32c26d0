using Platform;

namespace Game.Monetization;

/// <summary>The analytics service of the running host, for the senders that talk to it directly.</summary>
internal static class AnalyticsBackend
{
    public static AnalyticsSink? Sink => EngineHost.CurrentOrNull is { } host ? AnalyticsSink.Of(host) : null;

    // Kept for the one- and two-parameter events, which are most of them: the service copies what it is given.
    [ThreadStatic]
    private static AnalyticsParameter[]? one;

    [ThreadStatic]
    private static AnalyticsParameter[]? two;

    public static void Send(string name, params AnalyticsParameter[] parameters) => Sink?.LogEvent(name, parameters);

    public static void Send(string name, AnalyticsParameter parameter)
    {
        var kept = one ??= new AnalyticsParameter[1];
        kept[0] = parameter;
        Send(name, (IReadOnlyList<AnalyticsParameter>)kept);
        kept[0] = default;
    }

    public static void Send(string name, AnalyticsParameter first, AnalyticsParameter second)
    {
        var kept = two ??= new AnalyticsParameter[2];
        kept[0] = first;
        kept[1] = second;
        Send(name, (IReadOnlyList<AnalyticsParameter>)kept);
        kept[0] = kept[1] = default;
    }

    public static void Send(string name, IReadOnlyList<AnalyticsParameter> parameters) => Sink?.Append(AnalyticsRecord.Event, name, parameters);
}
