using System.Numerics;
using Game.Core;

namespace Game.Levels.Switches;

/// <summary>
/// A chain that grows (or, with <see cref="xichlen"/>, shrinks) a step each frame while the chains move; one
/// reaching its limit stops them all. The steps are per frame, not per second.
/// </summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class xich : Component
#pragma warning restore CS8981
{
    private const float SpriteStep = 0.01f;
    private const float ColliderStep = 0.02f;
    private const float LongSprite = 5f;
    private const float LongCollider = 8.2f;
    private const float ShortSprite = 0.35f;
    private const float ShortCollider = 1f;

    /// <summary>The chains are moving: cleared at their start and at a limit, set while a chain head is off its stop.</summary>
    public static bool len;

    public SpriteRenderer? sr;
    public CapsuleCollider2D? col;
    public bool xichlen;

    static xich() => StaticState.Register(() => len = false);

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        col = GetComponent<CapsuleCollider2D>();
        len = false;
    }

    protected override void Update()
    {
        if (!len || sr == null || col == null)
        {
            return;
        }

        var size = sr.size;
        var box = col.Size;
        if (!xichlen)
        {
            size.Y += SpriteStep;
            box.Y += ColliderStep;
            if (size.Y >= LongSprite)
            {
                size.Y = LongSprite;
                box.Y = LongCollider;
                len = false;
            }
        }
        else
        {
            size.Y -= SpriteStep;
            box.Y -= ColliderStep;
            if (size.Y <= ShortSprite)
            {
                size.Y = ShortSprite;
                box.Y = ShortCollider;
                len = false;
            }
        }

        sr.size = size;
        col.Size = new Vector2(box.X, box.Y);
    }
}
