using System.Numerics;

namespace Engine;

/// <summary>Shows a finished frame (the window backend); without one, frames are built and not shown.</summary>
public interface IFramePresenter
{
    Vector2 ScreenSize { get; }

    void Present(DrawList list, in CameraMath camera, in CanvasMath canvas, Color background);
}
