/*
 * Picks whether ShapeRenderer draws from its size, radius or points.
 */
namespace Engine;

public enum ShapeKind
{
    Rect,
    Circle,
    Polygon,
}
