/*
 * Turns each event into one coloured log entry. The two parameter overloads reshape their input
 * into key and value pairs and share Write, while the plain overload builds its text directly.
 */
using System.Text;

namespace VexlarSDK.Runtime.Analytics;

/// <summary>A console adapter that only writes log lines; nothing registers it.</summary>
public sealed class DummyTrackingAdapter : TrackingAdapter
{
    public override void LogEvent(string eventName) => Log.Info("DummyTrackingAdapter LogEvent: <color=#FF00FF>" + eventName + "</color>");

    public override void LogEvent(string eventName, IDictionary<string, object> parameters) =>
        Write(eventName, parameters.Select(p => (p.Key, (object?)p.Value)));

    public override void LogEvent(string eventName, (string, object)[] parameters) =>
        Write(eventName, parameters.Select(p => (p.Item1, (object?)p.Item2)));

    public override void SetUserProperty(string key, string value)
    {
    }

    /// <summary>
    /// The base call stores the settings in the adapter; without it the field would stay null.
    /// </summary>
    protected override void Init(ZutTrackingSettings? settings)
    {
        base.Init(settings);
        Log.Info("<color=#00FFAA>DummyTrackingAdapter Init</color>");
    }

    private static void Write(string eventName, IEnumerable<(string Key, object? Value)> parameters)
    {
        // With no parameters this first line is the whole entry, the same text the plain overload
        // logs.
        var line = new StringBuilder("DummyTrackingAdapter LogEvent: <color=#FF00FF>").Append(eventName).Append("</color>");
        foreach (var (key, value) in parameters)
        {
            // Each pair gets its own line, so ("level", 3) reads "level : 3"; a null value prints
            // as empty text.
            line.Append("\n<color=#00FF00>").Append(key).Append(" : ").Append(value?.ToString() ?? string.Empty).Append("</color>");
        }

        Log.Info(line.ToString());
    }
}
