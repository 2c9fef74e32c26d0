using System.Numerics;

namespace Engine;

/// <summary>
/// A beam along the object's right axis, from its position to the first solid collider of
/// <see cref="layerMask"/> (or <see cref="maxLength"/> when nothing is in the way), drawn as its sprite
/// stretched over that length. Every frame the beam strikes something it raises <see cref="LaserHit"/>
/// with the ray's hit; switched off, it neither draws nor strikes.
/// </summary>
public class SpriteLaser : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>Drawn thickness of the beam in world units.</summary>
    public float width = 0.15f;

    public float maxLength = 30f;
    public int layerMask = Physics2D.DefaultRaycastLayers;

    private float length;
    private RaycastHit2D lastHit;
    private Vector2 castDirection = Vector2.UnitX;

    /// <summary>Raised in the frame's update, once a frame while the beam strikes a collider.</summary>
    public event Action<RaycastHit2D>? LaserHit;

    /// <summary>The beam's length as of this frame's cast.</summary>
    public float Length => length;

    /// <summary>What the beam struck this frame (no collider when it reached its full length).</summary>
    public RaycastHit2D LastHit => lastHit;

    public Vector2 Origin => Transform.Position.XY();

    public Vector2 Direction => Transform.Right.XY();

    /// <summary>The way this frame's beam went (its <see cref="Direction"/> unless a subclass casts elsewhere).</summary>
    public Vector2 CastDirection => castDirection;

    public override RectF Bounds
    {
        get
        {
            var a = Origin;
            var b = a + (castDirection * length);
            var pad = new Vector2(width * 0.5f);
            return RectF.FromMinMax(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad);
        }
    }

    /// <summary>Casts the beam now; raises the hit event when it strikes.</summary>
    public void Cast()
    {
        castDirection = Direction;
        RaycastHitFire(out lastHit);
        length = lastHit ? lastHit.Distance : maxLength;
        if (lastHit)
        {
            LaserHit?.Invoke(lastHit);
        }
    }

    /// <summary>
    /// The beam's cast; the hit decides where the beam ends and what it strikes. A subclass may cast another
    /// way, setting <see cref="CastDirection"/> through <see cref="CastAlong"/> so the beam is drawn that way.
    /// </summary>
    protected virtual bool RaycastHitFire(out RaycastHit2D hit) => CastAlong(Direction, out hit);

    /// <summary>Casts from the origin along <paramref name="direction"/> over the beam's range and mask.</summary>
    protected bool CastAlong(Vector2 direction, out RaycastHit2D hit)
    {
        castDirection = direction;
        hit = Physics2D.Raycast(Origin, direction, maxLength, layerMask);
        return hit;
    }

    protected override void OnEnable()
    {
        length = maxLength;
        lastHit = default;
    }

    protected override void Update() => Cast();

    public override void Emit(DrawList list, in RenderContext context)
    {
        if (length <= 0f || color.A <= 0f)
        {
            return;
        }

        var d = castDirection;
        var m = new Matrix3x2(d.X, d.Y, -d.Y, d.X, 0f, 0f) * Matrix3x2.CreateTranslation(Origin);
        var size = new Vector2(length, width);
        if (sprite is null)
        {
            // Rectangles are drawn about their centre.
            list.AddRect(DrawSpace.World, SortingLayer, sortingOrder, Matrix3x2.CreateTranslation(length * 0.5f, 0f) * m, size, color);
            return;
        }

        ref var cmd = ref list.AddSprite(DrawSpace.World, SortingLayer, sortingOrder, sprite.Art, m, size, color);
        cmd.Pivot = new Vector2(0f, 0.5f);
        cmd.Mode = SpriteDrawMode.Simple;
    }
}
