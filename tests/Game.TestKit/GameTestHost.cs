using Game.Core;
using Platform;

namespace Game.Tests;

/// <summary>
/// Scene tests share the game's process-wide statics, so every assembly of them runs its tests one at a
/// time (assembly-wide, so a test without a collection cannot race) and each starts from reset statics
/// and a fresh data folder. Assemblies run side by side, each in its own process.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const float Frame = 1f / 60f;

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

    /// <summary>Writes the remote-configuration file that the desktop stand-in serves from the data folder.</summary>
    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(DataDir, RemoteConfigService.DataFileName), json);

    public NullAudioDevice Audio => (NullAudioDevice)Host.Audio;

    /// <summary>How many times a sound of that name was played as a one-shot.</summary>
    public int Shots(string name) => Audio.Calls.Count(c => c.Kind == AudioCallKind.PlayOneShot && c.Name == name);

    /// <summary>Registers a fixture scene under its name and loads it; the test fails when it does not load.</summary>
    public void LoadScene(string name, string json)
    {
        Host.Scenes.Register(name, json);
        Assert.True(Host.Scenes.LoadScene(name));
    }

    /// <summary>Runs frames until the condition holds; false after the time limit (seconds of play).</summary>
    public bool RunUntil(Func<bool> condition, float limit, float frame = Frame)
    {
        for (var t = 0f; t < limit; t += frame)
        {
            if (condition())
            {
                return true;
            }

            Host.RunFrame(frame);
        }

        return condition();
    }

    public void Axis(float value) => Host.Input.Virtual[(int)VirtualControl.Horizontal] = value;

    /// <summary>Presses and releases the jump button over two frames.</summary>
    public void PressJump(float frame = Frame)
    {
        Host.Input.Virtual[(int)VirtualControl.Jump] = 1f;
        Host.RunFrame(frame);
        Host.Input.Virtual[(int)VirtualControl.Jump] = 0f;
        Host.RunFrame(frame);
    }

    /// <summary>The pooled copies of one name that are switched on.</summary>
    public static List<GameObject> ActivePooled(NamePrefabPool name)
    {
        var pools = PoolingManager.Instance;
        var n = PoolingManager.NameOf(name);
        return [.. pools.listObjectPool.Concat(pools.listVFXPool).Where(g => g != null && g.ActiveSelf && g.Name == n)];
    }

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
