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

    private DelayedCall Away => away ??= new DelayedCall(this, nameof(pBienMat), Back, Hold);

    public void pBienMat() => Away.Start(AwayTime);

    // Made with the level, so the first melt costs no more than the later ones.
    protected override void Awake() => _ = Away;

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
