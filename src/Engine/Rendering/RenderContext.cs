namespace Engine;

/// <summary>What a renderer needs to add its draw calls for one frame.</summary>
public readonly struct RenderContext(CameraMath camera, CanvasMath canvas)
{
    public CameraMath Camera { get; } = camera;

    public CanvasMath Canvas { get; } = canvas;
}
