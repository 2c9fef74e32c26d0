namespace Engine.Tests;

/// <summary>A quiet host over the real content folder, no data folder, fixed seed.</summary>
public static class TestHost
{
    public static EngineHost Create(int seed = 1) => new(new HostOptions { LogToConsole = false, Seed = seed });

    /// <summary>A host with a scene made from JSON, loaded.</summary>
    public static EngineHost WithScene(string json, string name = "TestScene")
    {
        var host = Create();
        host.Scenes.Register(name, json);
        host.Scenes.LoadScene(name);
        return host;
    }
}
