/*
 * Sets the axis the map scrolls along and its biome order.
 */
namespace Pathmere;

public enum MapType
{
    Vertical = 0,
    Horizontal = 1,
}
