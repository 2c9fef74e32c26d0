using Quenlit;

namespace Game.Levels.Terrain;

/// <summary>
/// A crumbling brick: a hero landing on it from above sets it shaking; after <see cref="timeDelay"/> it drops
/// away (the fake brick stands in, the box lets the hero through), and 7 s later it comes back and is armed again.
/// </summary>
public sealed class FlyBrick : Component, ISceneDataCheck
{
    private const float AwayTime = 7f;

    public SkeletonAnimation? skeleton;
    public string anim_Idle = "idle";
    public string anim_In = "in";
    public string anim_Out = "out";
    public string anim_Shake = "shake";
    public BoxCollider2D? box;
    public float timeDelay = 3f;
    public float offsetY = 0.5f;
    public GameObject? brickFake;
    public string currentAnimName = string.Empty;
    public bool checkTrigger = true;
    public bool isVisible;

    // Kept for every fall and return: a brick falls again and again all level long.
    private DelayedCall? shake;
    private DelayedCall? away;
    private TrackEntry? callBackEntry;
    private Action? callBack;
    private Action<TrackEntry>? onComplete;

    public (string Field, string Problem)? CheckSceneData() =>
        box == null ? ("box", "a brick needs the box the hero stands on")
        : skeleton == null ? ("skeleton", "a brick needs its skeleton")
        : null;

    private DelayedCall Shake => shake ??= new DelayedCall(this, nameof(SetAnimShake), DropOut, SetAnimShake);

    private DelayedCall Away => away ??= new DelayedCall(this, nameof(SetAnimShake), ComeBack);

    // Made with the level, so a brick's first fall costs no more than its later ones.
    protected override void Awake()
    {
        _ = Shake;
        _ = Away;
        onComplete = OnTrackComplete;
    }

    protected override void Start()
    {
        SetAnimation(anim_Idle, true, 1f);
        checkTrigger = true;
        if (box != null)
        {
            box.Enabled = true;
        }
    }

    /// <summary>Plays <paramref name="name"/> on track 0; the animation already playing is left alone, callback and all.</summary>
    public void SetAnimation(string name, bool loop, float time, Action? _callBack = null)
    {
        if (name == currentAnimName || skeleton is not { IsValid: true })
        {
            return;
        }

        currentAnimName = name;
        var entry = skeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        if (_callBack != null)
        {
            callBackEntry = entry;
            callBack = _callBack;
            entry.Complete += onComplete ??= OnTrackComplete;
        }
    }

    private void OnTrackComplete(TrackEntry entry)
    {
        if (ReferenceEquals(entry, callBackEntry))
        {
            callBack?.Invoke();
        }
    }

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!checkTrigger || other.Tag != "Player")
        {
            return;
        }

        if (other.Transform.Position.Y - Transform.Position.Y >= offsetY)
        {
            Shake.Start(timeDelay);
        }
    }

    /// <summary>The shaking before the fall.</summary>
    public void SetAnimShake()
    {
        checkTrigger = false;
        SetAnimation(anim_Shake, true, 1f);
    }

    private void DropOut()
    {
        if (isVisible)
        {
            AudioManager.TryGetInstance()?.Shot("FlyBrick_Out");
        }

        SetAnimation(anim_Out, false, 1f);
        brickFake?.SetActive(true);
        if (box != null)
        {
            box.Enabled = false;
        }

        Away.Start(AwayTime);
    }

    private void ComeBack()
    {
        if (isVisible)
        {
            AudioManager.TryGetInstance()?.Shot("FlyBrick_In");
        }

        SetAnimation(anim_In, false, 1f, Back);
    }

    private void Back()
    {
        brickFake?.SetActive(false);
        if (box != null)
        {
            box.Enabled = true;
        }

        checkTrigger = true;
        SetAnimation(anim_Idle, true, 1f);
    }
}
