/*
 * Runs one game session and turns its outcome into an exit code: 0 for a clean run, 1 for a failed
 * start, an unhandled exception or logged errors, 2 for input it cannot use. Run obtains a host,
 * checks content, scene and input script, and only then has WindowStart attach the window's
 * devices, starts the scene and steps frames. A null window is what marks a headless run
 * throughout the loop.
 */
using Engine.RaylibBackend;
using Game.Core;

namespace Game.Desktop;

/// <summary>Starts a host for the command line and runs it until the frames run out or the window closes.</summary>
public static class GameRunner
{
    public const string StartScene = GameBootstrap.FirstScene;
    private const float HeadlessFrame = 1f / 60f;

    public static int Run(CommandLine command)
    {
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(command.DataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        StartupPhases.Mark("main");
        var scene = command.Scene ?? StartScene;
        // Begin runs the factory on another thread while this one opens the window, and returns
        // once both are done. Being declared before host, start is disposed after it and frees
        // only what Finish did not hand over, which covers the early returns below.
        using var start = command.Headless ? null : WindowStart.Begin(() => CreateHost(command, dataDir), scene, command.Settings());
        // This using owns the host in both cases, since WindowStart.Dispose leaves it alone.
        using var host = start?.Host ?? CreateHost(command, dataDir);
        if (host.Resources.ContentRoot is null)
        {
            Console.Error.WriteLine($"no content/{ContentLocator.MarkerFile} found next to {AppContext.BaseDirectory} or above it");
            return 2;
        }

        if (!host.Scenes.Exists(scene))
        {
            Console.Error.WriteLine($"unknown scene '{scene}'");
            return 2;
        }

        if (command.InputScript is { } scriptPath)
        {
            try
            {
                host.Input.Script = new InputScriptPlayer(InputScript.Load(scriptPath));
            }
            catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }

        var unhandled = false;
        WindowBackend? window = null;
        try
        {
            // Rethrows a failure to open the window, so it belongs inside the try: the error is
            // then logged and gives exit code 1.
            window = start?.Finish();
            StartupPhases.Mark("window");
            if (!GameBootstrap.Start(host, scene))
            {
                return 1;
            }

            StartupPhases.Mark("scene");

            var frames = command.Frames ?? int.MaxValue;
            for (var i = 0; i < frames; i++)
            {
                // Tested before each step, so a quit requested during one frame prevents the next.
                if (host.QuitRequested)
                {
                    break;
                }

                if (window is null)
                {
                    host.RunFrame(HeadlessFrame);
                    continue;
                }

                if (window.CloseRequested)
                {
                    break;
                }

                if (i == frames - 1 && command.Screenshot is { } shot)
                {
                    // Set before the last frame runs, so the presenter has the path while that
                    // frame is shown.
                    window.Presenter.ScreenshotPath = shot;
                }

                window.ReportFocus(host);
                // The first frame has no previous one to measure, so it takes 1/60 s even without
                // --fixed-step.
                host.RunFrame(i == 0 || command.FixedStep ? HeadlessFrame : window.FrameTime);
                WindowBackend.HandleDebugKeys(host);
                if (i == 0)
                {
                    // StartupBenchmark searches a child's output for this text and parses the word
                    // right after "shown", so the number must stay directly behind it.
                    host.Log.Info($"{StartupBenchmark.FirstFrameLine} {StartupPhases.SinceProcessStart():0} ms after start");
                    if (StartupPhases.Summary() is { } phases)
                    {
                        host.Log.Info($"start-up phases (ms since start): {phases}");
                    }
                }
            }

            if (window is not null && command.Screenshot is { } path)
            {
                // Must precede the return below, because its failures reach the exit code only
                // through the log's error count.
                CheckScreenshot(host, path);
            }
        }
        catch (PrefsSeedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "unhandled");
            // Forces exit code 1 without relying on how the log counts exceptions.
            unhandled = true;
        }
        finally
        {
            // Also runs on the returns inside the try, and before the host is disposed.
            window?.Dispose();
        }

        return unhandled || host.Log.ErrorCount > 0 ? 1 : 0;
    }

    /// <summary>
    /// Called on WindowStart's thread for a windowed start and on Run's own thread when headless,
    /// so it must not depend on the window.
    /// </summary>
    public static EngineHost CreateHost(CommandLine command, string? dataDir) =>
        new(new HostOptions
        {
            DataDirectory = dataDir,
            Seed = command.Seed ?? Environment.TickCount,
            Headless = command.Headless,
            Settings = command.Settings(),
        });

    private static void CheckScreenshot(EngineHost host, string path)
    {
        if (!File.Exists(path))
        {
            host.Log.Error($"screenshot {path} was not written");
            return;
        }

        var colours = ScreenshotCheck.DistinctColours(path);
        // Judges by distinct colours, as an empty frame has few: 16 still counts as blank, 17
        // passes.
        if (colours <= 16)
        {
            host.Log.Error($"screenshot {path} is blank ({colours} colours)");
        }
        else
        {
            host.Log.Info($"screenshot {Path.GetFullPath(path)} saved ({colours} colours)");
        }
    }
}
