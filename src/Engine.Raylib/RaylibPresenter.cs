using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>Shows each finished frame in the window, and saves a screenshot of a frame when asked.</summary>
public sealed class RaylibPresenter(RaylibWindow window, RaylibRenderer renderer) : IFramePresenter
{
    public Vector2 ScreenSize => window.Size;

    /// <summary>Set to save the next presented frame as a PNG.</summary>
    public string? ScreenshotPath { get; set; }

    public void Present(DrawList list, in CameraMath camera, in CanvasMath canvas, Color background)
    {
        window.BeginFrame();
        renderer.ClearColor = background;
        renderer.Render(list, camera, canvas);
        if (ScreenshotPath is { } path)
        {
            window.RequestScreenshot(path);
            ScreenshotPath = null;
        }

        window.EndFrame();
    }
}
