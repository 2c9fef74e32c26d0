namespace Game.Desktop;

/// <summary>Starts a host for the command line and runs it until the frames run out or the window closes.</summary>
public static class GameRunner
{
    public const string StartScene = "spl";

    public static int Run(CommandLine command)
    {
        var dataDir = DataFolder.Resolve(command.DataDir);
        using var host = CreateHost(command, dataDir);
        var scene = command.Scene ?? StartScene;
        if (!host.Scenes.Exists(scene))
        {
            Console.Error.WriteLine($"unknown scene '{scene}'");
            return 2;
        }

        var unhandled = false;
        try
        {
            if (!host.Scenes.LoadScene(scene))
            {
                return 1;
            }

            var frames = command.Frames ?? int.MaxValue;
            for (var i = 0; i < frames; i++)
            {
                host.RunFrame(1f / 60f);
            }
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "unhandled");
            unhandled = true;
        }

        return unhandled || host.Log.ErrorCount > 0 ? 1 : 0;
    }

    public static EngineHost CreateHost(CommandLine command, string? dataDir) =>
        new(new HostOptions
        {
            DataDirectory = dataDir,
            Seed = command.Seed ?? Environment.TickCount,
            Headless = command.Headless,
            Settings = command.Settings(),
        });
}
