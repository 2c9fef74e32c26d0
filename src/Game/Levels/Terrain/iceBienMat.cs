namespace Game.Levels.Terrain;

/// <summary>
/// Vanishing ice: its own animator melts it away; the animation's event calls <see cref="pBienMat"/>, which
/// holds the pose reached for 7 s and then lets the animator bring the ice back.
/// </summary>
public sealed class iceBienMat : Component
{
    private const float AwayTime = 7f;

    [NonSerialized]
    public Animator? anim;

    private DelayedCall? away;

    protected override void Start() => anim = GetComponent<Animator>();

    public void pBienMat() => (away ??= new DelayedCall(this, nameof(pBienMat), Back, Hold)).Start(AwayTime);

    private void Hold()
    {
        if (anim != null)
        {
            anim.Enabled = false;
        }
    }

    private void Back()
    {
        if (anim != null)
        {
            anim.SetBool("isBienMat", false);
            anim.Enabled = true;
        }
    }
}
