/*
 * Tags a DrawCommand with its shape, which decides the fields that apply.
 */
namespace Engine;

public enum DrawKind : byte
{
    Sprite,
    Rect,
    Circle,
    Polygon,
    Line,
    Text,
}
