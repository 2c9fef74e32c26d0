using Engine;

namespace Pathmere;

/// <summary>The map's layout as the scene holds it: its biomes in order and which way the map runs.</summary>
public sealed class MapMaker : Component
{
    public List<Biome?>? biomes = [];
    public MapType mapType = MapType.Horizontal;
}
