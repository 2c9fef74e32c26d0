namespace Engine;

/// <summary>
/// Something drawn in the world: it sorts by its sorting layer (by name) then its order, and tells its
/// object's components when it comes into or leaves the main camera's view.
/// </summary>
public abstract class Renderer : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>The material shared by name with other renderers; null draws plainly.</summary>
    public Material? sharedMaterial;

    private Material? ownMaterial;
    private string? resolvedName;
    private int resolvedLayer;

    internal bool WasVisible { get; set; }

    internal bool VisibilityKnown { get; set; }

    public bool IsVisible => WasVisible;

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changing it changes no other renderer.</summary>
    public Material material
    {
        get => ownMaterial ??= sharedMaterial?.Copy() ?? new Material { Name = Name + " (Instance)" };
        set => ownMaterial = value;
    }

    /// <summary>The texture offset drawn: the own material's once one was made, else the shared one's.</summary>
    public System.Numerics.Vector2 TextureOffset => (ownMaterial ?? sharedMaterial)?.mainTextureOffset ?? default;

    /// <summary>The texture tiling drawn, read the same way as <see cref="TextureOffset"/>.</summary>
    public System.Numerics.Vector2 TextureScale => (ownMaterial ?? sharedMaterial)?.mainTextureScale ?? System.Numerics.Vector2.One;

    /// <summary>World-space bounds for culling and visibility.</summary>
    public abstract RectF Bounds { get; }

    public int SortingLayer
    {
        get
        {
            if (!ReferenceEquals(resolvedName, sortingLayerName))
            {
                resolvedName = sortingLayerName;
                var l = GameObject.Host.Project.SortingLayerOf(sortingLayerName);
                if (l < 0)
                {
                    GameObject.Host.Log.Once($"sorting:{sortingLayerName}", LogLevel.Warning, $"unknown sorting layer '{sortingLayerName}' on '{Name}'");
                    l = Math.Max(0, GameObject.Host.Project.SortingLayerOf("Default"));
                }

                resolvedLayer = l;
            }

            return resolvedLayer;
        }
    }

    /// <summary>Adds this frame's draw calls.</summary>
    public abstract void Emit(DrawList list, in RenderContext context);

    /// <summary>What it draws is placed by its transform, so it is drawn with the body that carries it.</summary>
    internal virtual bool DrawsAtTransform => true;

    internal override void EngineEnable()
    {
        VisibilityKnown = false;
        GameObject.Host.Rendering.Add(this);
    }

    internal override void EngineDisable() => GameObject.Host.Rendering.Remove(this);

    protected static RectF BoundsOf(Transform t, System.Numerics.Vector2 size, System.Numerics.Vector2 pivot)
    {
        var m = t.WorldMatrix;
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        var a = System.Numerics.Vector2.Transform(new(x0, y0), m);
        var b = System.Numerics.Vector2.Transform(new(x0 + size.X, y0), m);
        var c = System.Numerics.Vector2.Transform(new(x0, y0 + size.Y), m);
        var d = System.Numerics.Vector2.Transform(new(x0 + size.X, y0 + size.Y), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
