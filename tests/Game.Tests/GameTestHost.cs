using Game.Core;

namespace Game.Tests;

/// <summary>
/// Scene tests share the game's process-wide statics, so they run one at a time
/// (the "GameScenes" collection) and each starts from reset statics and a fresh data folder.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(int seed = 1, IReadOnlyDictionary<string, string>? settings = null)
    {
        StaticState.ResetAll();
        DataDir = Directory.CreateTempSubdirectory("emberblade-test-").FullName;
        Host = new EngineHost(new HostOptions
        {
            LogToConsole = false,
            Seed = seed,
            DataDirectory = DataDir,
            Settings = settings ?? new Dictionary<string, string>(),
        });
    }

    public EngineHost Host { get; }

    public string DataDir { get; }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere is left for the system's temp clean-up.
        }
    }
}
