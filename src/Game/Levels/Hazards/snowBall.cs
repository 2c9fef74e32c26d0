using Game.Core;

namespace Game.Levels.Hazards;

/// <summary>
/// A thrown snowball: flies along x at <see cref="index"/> units a second until any trigger but the ground's stops
/// it. Solid terrain stops it too, and so does flying <see cref="LostPastView"/> beyond either end of the view, so a
/// thrower that throws into a wall or an empty level does not pile up balls for the rest of the level.
/// </summary>
public sealed class snowBall : Component
{
    public const float LostPastView = 10f;

    public static snowBall? SB;

    public float index;

    static snowBall() => StaticState.Register(() => SB = null);

    protected override void Awake() => SB = this;

    protected override void Start()
    {
        // Held in the hand until thrown: neither moving nor colliding.
        Enabled = false;
        if (GetComponent<CircleCollider2D>() is { } circle)
        {
            circle.Enabled = false;
        }
    }

    protected override void Update()
    {
        var p = Transform.Position;
        var x = p.X + (index * Time.DeltaTime);
        Transform.Position = p with { X = x };
        if (Camera.Main is { } view)
        {
            var seen = view.VisibleRect;
            if (x < seen.X - LostPastView || x > seen.XMax + LostPastView)
            {
                Destroy(GameObject);
            }
        }
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag != "Ground" || !collision.IsTrigger)
        {
            Destroy(GameObject);
        }
    }
}
