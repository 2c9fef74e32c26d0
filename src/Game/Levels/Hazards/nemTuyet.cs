namespace Game.Levels.Hazards;

/// <summary>
/// A snowball thrower: its animation's throw event sends the held ball flying, then it freezes for 5 s
/// and picks up a new one. The first ball it makes is only held (never thrown). A thrown ball that has stopped
/// is picked up again instead of a new one.
/// </summary>
public sealed class nemTuyet : Component
{
    public const float FreezeSeconds = 5f;

    public GameObject? snowObj;
    public GameObject? snow;
    public Transform? snowBall1;
    public Animator? anim;

    private readonly List<snowBall> balls = [];
    private DelayedCall? reload;

    private DelayedCall ReloadCall => reload ??= new DelayedCall(this, nameof(Reload), Reload, Freeze);

    // Made with the level, so the first reload costs no more than the later ones.
    protected override void Awake() => _ = ReloadCall;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        MakeBall();

        // The ball for the first throw, made with the level and put aside: the first reload picks it up.
        if (MakeBall() is { } spare)
        {
            spare.SetActive(false);
            spare.Transform.SetParent(null, true);
        }
    }

    /// <summary>The throw, reached by the animation's event.</summary>
    public void pNemTuyet()
    {
        if (snowObj != null)
        {
            if (snowObj.GetComponent<snowBall>() is { } ball)
            {
                ball.Throw();
            }
            else if (snowObj.GetComponent<CircleCollider2D>() is { } circle)
            {
                circle.Enabled = true;
            }

            snowObj.Transform.SetParent(null, true);
        }

        ReloadCall.Start(FreezeSeconds);
    }

    private void Freeze()
    {
        if (anim != null)
        {
            anim.Enabled = false;
        }
    }

    private void Reload()
    {
        if (anim != null)
        {
            anim.Enabled = true;
        }

        snowObj = MakeBall();
    }

    private GameObject? MakeBall()
    {
        if (snow == null)
        {
            return null;
        }

        var hand = snowBall1 != null ? snowBall1 : Transform;
        if (SpentBall() is { } again)
        {
            var t = again.Transform;
            t.SetParent(Transform, false);
            t.LocalScale = snow.Transform.LocalScale;
            t.Position = hand.Position;
            t.Rotation = hand.Rotation;
            again.Hold();
            again.GameObject.SetActive(true);
            return again.GameObject;
        }

        var made = Instantiate(snow, hand.Position, hand.Rotation, Transform);
        if (made.GetComponent<snowBall>() is { } ball)
        {
            ball.kept = true;
            balls.Add(ball);
        }

        return made;
    }

    private snowBall? SpentBall()
    {
        for (var i = balls.Count - 1; i >= 0; i--)
        {
            var ball = balls[i];
            if (ball == null)
            {
                // Gone some other way (with its scene, or destroyed by something it met).
                balls.RemoveAt(i);
            }
            else if (!ball.GameObject.ActiveSelf)
            {
                return ball;
            }
        }

        return null;
    }
}
