namespace Engine;

public enum SpriteDrawMode : byte
{
    /// <summary>The source region stretched over the size.</summary>
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The source region repeated at its natural size, cropped at the far edges.</summary>
    Tiled,
}
