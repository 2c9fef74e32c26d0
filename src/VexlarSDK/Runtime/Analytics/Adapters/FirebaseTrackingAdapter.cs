using VexlarSDK.Runtime.Core;

namespace VexlarSDK.Runtime.Analytics;

/// <summary>The SDK's analytics adapter: it only makes sure the service gate is set up, and sends nothing.</summary>
public sealed class FirebaseTrackingAdapter : TrackingAdapter
{
    public FirebaseTrackingAdapter() => Init(null);

    public FirebaseTrackingAdapter(ZutTrackingSettings settings) => Init(settings);

    public override void LogEvent(string eventName)
    {
    }

    public override void LogEvent(string eventName, IDictionary<string, object> parameters)
    {
    }

    public override void LogEvent(string eventName, (string, object)[] parameters)
    {
    }

    public override void SetUserProperty(string key, string value)
    {
    }

    protected override void Init(ZutTrackingSettings? settings) => _ = FirebaseInstance.HasInstance;
}
