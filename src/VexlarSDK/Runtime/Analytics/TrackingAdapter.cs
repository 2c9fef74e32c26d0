/*
 * Sets the contract TrackingManager fans out to: three event forms and a user property.
 */
namespace VexlarSDK.Runtime.Analytics;

/// <summary>The base of every analytics adapter of the hub.</summary>
public abstract class TrackingAdapter
{
    public ZutTrackingSettings? ZutTrackingSettings;

    public bool IsInitializing;

    public bool InitSuccess { get; protected set; }

    public abstract void LogEvent(string eventName);

    public abstract void LogEvent(string eventName, IDictionary<string, object> parameters);

    public abstract void LogEvent(string eventName, (string, object)[] parameters);

    public abstract void SetUserProperty(string key, string value);

    /// <summary>
    /// The base never calls this itself; a derived class does, and an override without the base
    /// call leaves the settings field unset.
    /// </summary>
    protected virtual void Init(ZutTrackingSettings? settings) => ZutTrackingSettings = settings;
}
