using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The game window: resizable, frame-capped, F11 for fullscreen. Drawing happens between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>; a requested screenshot is taken as the frame ends.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private string? screenshotPath;

    public RaylibWindow(int width = 1280, int height = 720, string title = "Emberblade", int targetFps = 60)
    {
        // Raylib goes on after the windowing library fails to start and crashes the process: refuse first.
        if (NoDisplay(Environment.GetEnvironmentVariable))
        {
            throw new InvalidOperationException("could not open a window: there is no display (DISPLAY and WAYLAND_DISPLAY are unset)");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window (is there a display?)");
        }

        Raylib.SetWindowMinSize(320, 180);

        // Escape is the game's back and pause key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
    }

    /// <summary>True on Linux when the environment names no X or Wayland display to open a window on.</summary>
    public static bool NoDisplay(Func<string, string?> environment) =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>Caps the frames a second (0 for no cap).</summary>
    public static void SetTargetFps(int fps) => Raylib.SetTargetFPS(fps);

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Drawable size in pixels.</summary>
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Seconds the last frame took, as measured by the window.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and borderless fullscreen (no change of video mode).</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void BeginFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
        }

        Raylib.BeginDrawing();
    }

    /// <summary>Ends the frame (presenting it and waiting for the frame cap); a pending screenshot is saved first.</summary>
    public void EndFrame()
    {
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            TakeScreenshot(path);
        }

        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame now being drawn as a PNG when it ends.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Saves what has been drawn so far this frame as a PNG; call after drawing, before <see cref="EndFrame"/>.</summary>
    public bool TakeScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
