using Game.Core;

namespace Game.Levels.Hazards;

/// <summary>A thrown snowball: flies along x at <see cref="index"/> units a second until any trigger but the ground's stops it.</summary>
public sealed class snowBall : Component
{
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
        Transform.Position = p with { X = p.X + (index * Time.DeltaTime) };
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag != "Ground")
        {
            Destroy(GameObject);
        }
    }
}
