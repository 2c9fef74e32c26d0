namespace Vexlar.FirebaseService;

/// <summary>One remote key: its record type, where the reader keeps its default, and how a parsed record goes live.</summary>
internal sealed class RemoteEntry(string key, Type type, Func<FirebaseRemote, object> defaultOf, Func<FirebaseRemote, object> liveOf, Action<FirebaseRemote, object> publish)
{
    public string Key { get; } = key;

    public Type Type { get; } = type;

    public object DefaultOf(FirebaseRemote reader) => defaultOf(reader);

    public object LiveOf(FirebaseRemote reader) => liveOf(reader);

    /// <summary>Replaces the live record in one reference write that readers on other threads see whole.</summary>
    public void Publish(FirebaseRemote reader, object record) => publish(reader, record);
}
