using System.Numerics;

namespace Engine;

/// <summary>
/// What a sprite draws its texture with. A named material is one object shared by every renderer that
/// names it, so scrolling it scrolls them all; a renderer's own copy (<see cref="Renderer.material"/>) scrolls alone.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>Where the texture starts inside each tile, in tiles (1 is one whole tile); tiled sprites scroll by it.</summary>
    public Vector2 mainTextureOffset;

    /// <summary>How many times the texture repeats over the drawn thing (a textured line: along it, across it).</summary>
    public Vector2 mainTextureScale = Vector2.One;

    public Material Copy() => new() { Name = Name + " (Instance)", mainTextureOffset = mainTextureOffset, mainTextureScale = mainTextureScale };
}
