namespace Platform.Tests;

/// <summary>A quiet host with a fresh data folder and the given launch settings.</summary>
public sealed class ServiceHost : IDisposable
{
    public ServiceHost(Dictionary<string, string>? settings = null)
    {
        DataDir = Directory.CreateTempSubdirectory("emberblade-platform-").FullName;
        Host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1, DataDirectory = DataDir, Settings = settings ?? [] });
    }

    public EngineHost Host { get; }

    public string DataDir { get; }

    public RemoteConfigService Remote => RemoteConfigService.Of(Host);

    public string WriteFile(string name, string text)
    {
        var path = Path.Combine(DataDir, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
