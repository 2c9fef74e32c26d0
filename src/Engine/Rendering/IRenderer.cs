namespace Engine;

/// <summary>Draws one frame's list: the world through the camera, then the UI canvas over it.</summary>
public interface IRenderer
{
    void Render(DrawList list, in CameraMath camera, in CanvasMath canvas);
}
