using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>
/// A snowball thrower: its animation's throw event sends the held ball flying, then it freezes for 5 s
/// and picks up a new one. The first ball it makes is only held (never thrown).
/// </summary>
public sealed class nemTuyet : Component
{
    public const float FreezeSeconds = 5f;

    public GameObject? snowObj;
    public GameObject? snow;
    public Transform? snowBall1;
    public Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        MakeBall();
    }

    /// <summary>The throw, reached by the animation's event.</summary>
    public void pNemTuyet()
    {
        if (snowObj != null)
        {
            if (snowObj.GetComponent<snowBall>() is { } ball)
            {
                ball.Enabled = true;
            }

            if (snowObj.GetComponent<CircleCollider2D>() is { } circle)
            {
                circle.Enabled = true;
            }

            snowObj.Transform.SetParent(null, true);
        }

        StartCoroutine(Reload());
    }

    private IEnumerator Reload()
    {
        if (anim != null)
        {
            anim.Enabled = false;
        }

        yield return new WaitForSeconds(FreezeSeconds);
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
        return Instantiate(snow, hand.Position, hand.Rotation, Transform);
    }
}
