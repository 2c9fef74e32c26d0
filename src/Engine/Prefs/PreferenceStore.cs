namespace Engine;

/// <summary>
/// Integers, floats and strings by key, kept in memory and written to an SQLite file.
/// </summary>
/// <remarks>
/// <para>Reads never touch the disk: the whole table is loaded when the store opens. Changes collect in
/// memory until <see cref="Commit"/>, which the engine host calls at the end of every frame, so a killed
/// process loses at most the frame it was in. SQLite's write-ahead log makes each commit atomic, so the
/// file is never left half-written. While another process holds the file's write lock, commits do not wait:
/// the changes stay pending and a later frame writes them.</para>
/// <para>Each key holds one type at a time. A getter returns the stored value only when the key holds that
/// type: <c>GetInt</c> on a key set with <c>SetFloat</c> or <c>SetString</c> returns the default, and so on
/// for every pair (no conversion between types). Setting a key with another type replaces its type.</para>
/// <para>Meant for the main thread only; it takes no locks.</para>
/// </remarks>
public sealed partial class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changedKeys = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;
    private bool _deleteAllPending;
    private bool _disposed;

    private PreferenceStore(Action<string> warn)
    {
        _warn = warn;
    }

    /// <summary>The file behind the store, or null when it lives only in memory.</summary>
    public string? FilePath { get; private set; }

    /// <summary>True when some change has not been written by <see cref="Commit"/> yet.</summary>
    public bool HasPendingChanges => _deleteAllPending || _changedKeys.Count > 0;

    /// <summary>A store that keeps its values in memory only, for tests and for running without a writable disk.</summary>
    public static PreferenceStore InMemory(Action<string>? warn = null) => new(warn ?? (_ => { }));

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// missing or holds another type. Reading never creates the key.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// missing or holds another type (an integer key is not widened).</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.FromString(value ?? ""));

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key))
        {
            _changedKeys.Add(key);
        }
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        // Keys set before this in the same frame are gone with everything else.
        _changedKeys.Clear();
        _deleteAllPending = true;
    }

    /// <summary>Writes pending changes now instead of at the end of the frame.</summary>
    public void Save() => Commit();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        // Games often store the same value every frame; an unchanged value costs no write.
        if (_values.TryGetValue(key, out var current) && current.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        _changedKeys.Add(key);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
