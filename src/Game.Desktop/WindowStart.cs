using System.Runtime.ExceptionServices;
using Engine.RaylibBackend;

namespace Game.Desktop;

/// <summary>
/// A start in a window. Opening the GL window is its longest step and has to happen on this thread, so the host
/// (its log, preferences and project) is made on a thread of its own meanwhile, which then starts rasterising the
/// first scene's art; the font is found and rasterised on a worker from the beginning.
/// </summary>
public sealed class WindowStart : IDisposable
{
    private readonly Task<(string? Path, PreparedFont? Font)> font;
    private readonly List<string> fontNotes = [];
    private readonly RaylibWindow? window;
    private readonly ExceptionDispatchInfo? windowError;
    private readonly string? sizeWarning;
    private ArtTextures? art;
    private bool handedOver;

    private WindowStart(Func<EngineHost> makeHost, string firstScene, IReadOnlyDictionary<string, string> settings)
    {
        var fontSetting = Environment.GetEnvironmentVariable("EMBERBLADE_FONT");
        font = PreparedFont.Begin(() => FontLocator.Find(fontSetting, Note));
        var making = new Task<(EngineHost, ArtTextures)>(() =>
        {
            var host = makeHost();
            StartupPhases.Mark("host");
            return (host, WindowBackend.ArtAhead(host, firstScene));
        }, TaskCreationOptions.LongRunning);

        // A thread of its own (not a pooled one), so the host it makes current there leaves with it.
        making.Start();
        var (width, height) = WindowBackend.WindowSize(settings, out sizeWarning);
        try
        {
            window = new RaylibWindow(width, height, "Emberblade");
        }
        catch (Exception e)
        {
            windowError = ExceptionDispatchInfo.Capture(e);
        }

        StartupPhases.Mark("gl");
        try
        {
            (Host, art) = making.GetAwaiter().GetResult();
        }
        catch
        {
            window?.Dispose();
            throw;
        }
    }

    public EngineHost Host { get; }

    /// <summary>Starts the host and the window's workers, then opens the window; returns once both are there.</summary>
    public static WindowStart Begin(Func<EngineHost> makeHost, string firstScene, IReadOnlyDictionary<string, string> settings) =>
        new(makeHost, firstScene, settings);

    /// <summary>The window's devices on the host; throws what opening the window threw.</summary>
    public WindowBackend Finish()
    {
        if (sizeWarning is not null)
        {
            Host.Log.Warning(sizeWarning);
        }

        if (window is null)
        {
            windowError?.Throw();
            throw new InvalidOperationException("the window did not open");
        }

        var (fontPath, prepared) = font.GetAwaiter().GetResult();
        lock (fontNotes)
        {
            fontNotes.ForEach(Host.Log.Info);
        }

        handedOver = true;
        return new WindowBackend(Host, window, art!, fontPath, prepared);
    }

    /// <summary>What was not handed over to a <see cref="WindowBackend"/> (a start that ended early).</summary>
    public void Dispose()
    {
        if (handedOver)
        {
            return;
        }

        handedOver = true;
        art?.Dispose();
        font.GetAwaiter().GetResult().Font?.Dispose();
        window?.Dispose();
    }

    private void Note(string text)
    {
        lock (fontNotes)
        {
            fontNotes.Add(text);
        }
    }
}
