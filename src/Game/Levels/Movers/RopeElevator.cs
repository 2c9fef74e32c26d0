using System.Numerics;

namespace Game.Levels.Movers;

/// <summary>
/// One of two platforms hanging on one rope, each the other's counterweight: the heavier one sinks
/// by its own step a frame and lifts its sibling, until the sibling's rope is used up.
/// </summary>
public sealed partial class RopeElevator : Component, ISceneDataCheck
{
    public RopeElevator? siblingRopeElevator;
    public float speed;
    public float skinWidth = 0.04f;
    public int collisionMask;
    public BoxCollider2D? col2D;
    public Rigidbody2D? rigi;
    public SpriteRenderer? chains;
    public float sumWeight;
    public Transform? parentTrans;
    public float offsetDistanceY = 0.4f;

    public float weight
    {
        get => sumWeight;
        set => sumWeight = value;
    }

    /// <summary>The rope's drawn length: how far this platform can still rise.</summary>
    public float RopeHeight => chains != null ? chains.size.Y : MathF.Abs(Transform.LocalPosition.Y) - offsetDistanceY;

    public (string Field, string Problem)? CheckSceneData() =>
        siblingRopeElevator == null ? ("siblingRopeElevator", "an elevator needs its sibling")
        : siblingRopeElevator == this ? ("siblingRopeElevator", "an elevator cannot be its own sibling")
        : null;

    protected override void Start()
    {
        parentTrans = Transform.Parent;
        col2D = GetComponent<BoxCollider2D>();
        rigi = GetComponent<Rigidbody2D>();
        UpdateChain();
    }

    public void UpdateChain()
    {
        if (chains == null)
        {
            return;
        }

        var height = MathF.Abs(Transform.LocalPosition.Y) - offsetDistanceY;
        chains.size = new Vector2(chains.size.X, height);

        // Sprites are drawn about their centre: keep the rope's foot on the platform.
        if (chains.Transform != Transform)
        {
            var p = chains.Transform.LocalPosition;
            chains.Transform.LocalPosition = new Vector3(p.X, height * 0.5f, p.Z);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Rigidbody is not { } body)
        {
            return;
        }

        sumWeight += body.Mass;
        collision.Transform.SetParent(Transform, true);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.Rigidbody is { } body)
        {
            sumWeight -= body.Mass;
            if (collision.Transform.Parent == Transform)
            {
                collision.Transform.SetParent(null, true);
            }
        }

        if (collision.GameObject.Tag == "Ground")
        {
            // It left its stop: this platform never moves again.
            speed = 0f;
        }
    }

    protected override void Update()
    {
        var sibling = siblingRopeElevator;
        if (sibling == null || sumWeight <= sibling.sumWeight || sibling.RopeHeight <= 0f)
        {
            return;
        }

        Moving(-Vector2.UnitY);
        sibling.Moving(Vector2.UnitY);
    }

    /// <summary>Moves by a fixed step a frame along the direction (not scaled by time).</summary>
    public void Moving(Vector2 dir)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + (dir.X * speed), p.Y + (dir.Y * speed), p.Z);
        UpdateChain();
    }
}
