namespace Game.Enemies;

/// <summary>Pushed at a fixed speed along one axis every frame, spinning as it goes.</summary>
public sealed class Arrow : Component
{
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public float speed = 30f;

    /// <summary>Degrees a second; the editor kept it within ±1000.</summary>
    public float rotationSpeed;

    public Direction direction;

    [NonSerialized]
    public Rigidbody2D? R2;

    protected override void Start() => R2 = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (R2 == null)
        {
            return;
        }

        var v = R2.Velocity;
        R2.Velocity = direction switch
        {
            Direction.Left => v with { X = -speed },
            Direction.Right => v with { X = speed },
            Direction.Up => v with { Y = speed },
            _ => v with { Y = -speed },
        };
        R2.AngularVelocity = rotationSpeed;
    }
}
