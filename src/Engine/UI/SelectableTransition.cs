namespace Engine;

public enum SelectableTransition
{
    None,

    /// <summary>Fades the target graphic's tint through the colour block.</summary>
    ColorTint,

    /// <summary>Swaps the target image's sprite for the pressed and disabled looks.</summary>
    SpriteSwap,
}
