using Game.Core;

namespace Game.Levels.Hazards;

/// <summary>
/// A thrown snowball: flies along x at <see cref="index"/> units a second until any trigger but the ground's stops
/// it. Solid terrain stops it too, and so does flying <see cref="LostPastView"/> beyond either end of the view, so a
/// thrower that throws into a wall or an empty level does not pile up balls for the rest of the level.
/// A thrower's ball is kept for its next throw: it goes out at the end of the frame it stops in, as a destroyed one would.
/// </summary>
public sealed class snowBall : Component
{
    public const float LostPastView = 10f;

    public static snowBall? SB;

    public float index;

    /// <summary>Switched off when it stops, for its thrower to pick up again, instead of destroyed.</summary>
    [NonSerialized]
    public bool kept;

    private bool spent;

    static snowBall() => StaticState.Register(() => SB = null);

    protected override void Awake() => SB = this;

    // A ball thrown before its first frame (one put aside, then taken up and thrown) is not held back by its start.
    private bool thrown;

    protected override void Start()
    {
        if (!thrown)
        {
            Hold();
        }
    }

    /// <summary>Held in the hand until thrown: neither moving nor colliding.</summary>
    public void Hold()
    {
        spent = false;
        thrown = false;
        Enabled = false;
        Collider(false);
    }

    /// <summary>Sent flying: it moves and strikes.</summary>
    public void Throw()
    {
        thrown = true;
        Enabled = true;
        Collider(true);
    }

    private void Collider(bool on)
    {
        if (GetComponent<CircleCollider2D>() is { } circle)
        {
            circle.Enabled = on;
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
                Stop();
            }
        }
    }

    // The frame's last updates: what else met the ball this frame has had it, as with a destroy at the frame's end.
    protected override void LateUpdate()
    {
        if (spent)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag != "Ground" || !collision.IsTrigger)
        {
            Stop();
        }
    }

    private void Stop()
    {
        if (kept)
        {
            spent = true;
        }
        else
        {
            Destroy(GameObject);
        }
    }
}
