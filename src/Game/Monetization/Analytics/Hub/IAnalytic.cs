/*
 * Lets TrackingManager pass each event to its adapters through the same two calls, with or without
 * parameters.
 */
namespace Vexlar.Analytics;

/// <summary>One analytics adapter of the hub.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }

    void ApplicationOnPause(bool Paused);

    void Init(string[] args);

    /// <summary>
    /// The hub clears and reuses the dictionary of its structured events after the call, so an
    /// adapter that sends later must copy the contents first.
    /// </summary>
    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void TrackEvent(string eventName);
}
