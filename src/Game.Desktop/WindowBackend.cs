using Engine.RaylibBackend;

namespace Game.Desktop;

/// <summary>The desktop devices for a host: the window and its renderer, keyboard, gamepad and mouse, and the speakers.</summary>
public sealed class WindowBackend : IDisposable
{
    private readonly RaylibWindow window;
    private readonly ArtTextures art;
    private readonly RaylibFont font;

    /// <summary>Takes over a window opened by <see cref="WindowStart"/>, with its art and its prepared font.</summary>
    internal WindowBackend(EngineHost host, RaylibWindow window, ArtTextures art, string? fontPath, PreparedFont? prepared)
    {
        this.window = window;
        this.art = art;
        RaylibWindow.SetTargetFps(host.TargetFrameRate);
        using (prepared)
        {
            font = RaylibFont.Load(prepared, fontPath, host.Log.Info);
        }

        StartupPhases.Mark("font");
        Presenter = new RaylibPresenter(window, new RaylibRenderer(art, font));
        host.Rendering.TextMeasure = font;
        host.Rendering.Presenter = Presenter;
        host.Input.Device = new RaylibInputReader();
        host.SetAudioDevice(RaylibAudio.Open(host.Sounds, host.Log.Info));
    }

    private bool? focused;

    /// <summary>The host's art as textures, with the art <paramref name="firstScene"/> names already being rasterised on workers.</summary>
    public static ArtTextures ArtAhead(EngineHost host, string firstScene)
    {
        var catalog = host.Rendering.Art ?? new ArtCatalog(host.Resources.PathOf("art") ?? "art");
        var art = new ArtTextures(catalog, host.Log.Warning);
        if (host.Scenes.FileOf(firstScene) is { } sceneFile)
        {
            art.RasterizeAhead(SceneArt.NamedIn(sceneFile, catalog));
        }

        return art;
    }

    /// <summary>
    /// 1280x720, or the launch setting "window" = WIDTHxHEIGHT (to look at other aspects, e.g. 1024x768); a setting
    /// that is not one gives the default and a <paramref name="warning"/>.
    /// </summary>
    public static (int Width, int Height) WindowSize(IReadOnlyDictionary<string, string> settings, out string? warning)
    {
        warning = null;
        if (settings.TryGetValue("window", out var value))
        {
            var parts = value.Split('x');
            if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 240)
            {
                return (w, h);
            }

            warning = $"window setting '{value}' is not WIDTHxHEIGHT; using 1280x720";
        }

        return (1280, 720);
    }

    public RaylibPresenter Presenter { get; }

    public bool CloseRequested => window.CloseRequested;

    /// <summary>Window-only keys: F9 shows the collider outlines.</summary>
    public static void HandleDebugKeys(EngineHost host)
    {
        if (host.Input.State.GetKeyDown(Key.F9))
        {
            host.Physics.DebugDraw = !host.Physics.DebugDraw;
        }
    }

    /// <summary>Real seconds the last frame took (the frame cap included).</summary>
    public float FrameTime => window.FrameTime;

    /// <summary>
    /// Tells the game when the window gains or loses focus. Nothing is reported until the window has had
    /// focus once, so a display without a window manager (CI) never looks like a player who left.
    /// </summary>
    public void ReportFocus(EngineHost host)
    {
        var now = window.IsFocused;
        if (focused is null && !now)
        {
            return;
        }

        if (focused is { } before && before != now)
        {
            host.SetApplicationFocus(now);
        }

        focused = now;
    }

    public void Dispose()
    {
        art.Dispose();
        font.Dispose();
        window.Dispose();
    }
}
