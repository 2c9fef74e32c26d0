using VexlarSDK.Runtime.Analytics;

namespace Game.Tests.Monetization;

/// <summary>An analytics adapter of the SDK's hub that writes down the user properties it gets, with the thread they came on.</summary>
internal sealed class HubRecorder : TrackingAdapter
{
    public List<(string Key, string Value, int Thread)> Properties { get; } = [];

    public override void LogEvent(string eventName)
    {
    }

    public override void LogEvent(string eventName, IDictionary<string, object> parameters)
    {
    }

    public override void LogEvent(string eventName, (string, object)[] parameters)
    {
    }

    public override void SetUserProperty(string key, string value) => Properties.Add((key, value, Environment.CurrentManagedThreadId));
}
