namespace Engine;

/// <summary>Something other than a world renderer that adds draw calls each frame (UI canvases, debug overlays).</summary>
public interface IDrawSource
{
    /// <summary>Lower draws first among sources; world renderers come before every source.</summary>
    int DrawPriority { get; }

    void Emit(DrawList list, in RenderContext context);
}
