using Game.Core;
using Game.Levels;

/// <summary>
/// Plays Level1 headless with its winning script and prints "won" in the frame the hero wins. From then on
/// each frame takes real time, as in a window, so the 3 s victory show lasts long enough to be killed in.
/// </summary>
internal static class VictoryRun
{
    public static int Play(string dataDir)
    {
        var contentRoot = ContentLocator.FindOrThrow();
        using var host = new EngineHost(new HostOptions { DataDirectory = dataDir, Headless = true, Seed = 1, LogToConsole = false });
        host.Input.Script = new InputScriptPlayer(InputScript.Load(Path.Combine(contentRoot, "inputs", "Level1.txt")));
        if (!GameBootstrap.Start(host, "Level1"))
        {
            Console.Error.WriteLine("Level1 did not start");
            return 1;
        }

        var won = false;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            host.RunFrame(1f / 60f);
            if (!won && GameManager.TryGetInstance() is { wined: true })
            {
                won = true;
                Console.Out.WriteLine("won");
                Console.Out.Flush();
            }

            if (won)
            {
                Thread.Sleep(16);
            }
        }

        Console.Error.WriteLine(won ? "the victory show ended without a kill" : "Level1 was never won");
        return 1;
    }
}
