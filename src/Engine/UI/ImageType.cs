/*
 * Picks Image.Emit's path: Filled goes to EmitFilled, the others to EmitPart.
 */
namespace Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}
