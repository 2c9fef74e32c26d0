namespace Engine;

public sealed partial class EngineHost
{
    /// <summary>The player's stored progress: prefs.db in the data folder, or memory only without one.</summary>
    public PreferenceStore Prefs { get; private set; } = null!;

    partial void InitializeSubsystems()
    {
        Prefs = Options.DataDirectory is { } dir
            ? PreferenceStore.Open(Path.Combine(dir, "prefs.db"), Log.Warning)
            : PreferenceStore.InMemory(Log.Warning);
        InitializeLayers();
    }

    partial void EndOfFrame() => Prefs.Commit();

    partial void DisposeSubsystems()
    {
        DisposeLayers();
        Prefs.Dispose();
    }

    /// <summary>Further engine layers (physics, input, audio, drawing) start here.</summary>
    partial void InitializeLayers();

    partial void DisposeLayers();
}
