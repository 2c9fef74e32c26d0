namespace Engine;

public enum CanvasRenderMode
{
    /// <summary>Over the world, in canvas units scaled from the reference resolution.</summary>
    ScreenSpace = 0,

    /// <summary>A rectangle placed in the world by its transform, drawn with the world.</summary>
    WorldSpace = 1,

    // Other spellings scene files may use for the same modes.
    ScreenSpaceOverlay = ScreenSpace,
    ScreenSpaceCamera = ScreenSpace,
}
