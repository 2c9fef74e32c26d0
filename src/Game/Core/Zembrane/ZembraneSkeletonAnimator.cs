/*
 * Awake finds the skeleton on the same object and indexes its animations by hash, Start hooks the
 * animation state's events, and OnDestroy unhooks them. Playing by hash resolves the name and goes
 * through playing by name, and a hash or name that matches nothing clears the tracks. The speed
 * and the enabled status both reach the skeleton through SetTimeScale, so the wanted speed
 * survives while the animator is disabled.
 */
namespace Zembrane.Anim;

/// <summary>
/// A wrapper of the skeleton next to it: plays animations on track 0 by name or by the engine's name hash,
/// keeps a play speed that a disabled animator holds at 0, and reports named events and completions.
/// </summary>
public sealed class ZembraneSkeletonAnimator : Component
{
    [NonSerialized]
    public SkeletonComponent? mAnimator;

    [NonSerialized]
    public Dictionary<int, string> mHashToName = [];

    public float _playSpeed = 1f;

    public bool isDisable;

    [NonSerialized]
    public Action<string, object[]>? onAnimTriggerEvent;

    [NonSerialized]
    public Action<string>? onAnimCompleteCallback;

    /// <summary>
    /// The state the handlers were attached to, kept so OnDestroy detaches from that same object
    /// even if the skeleton is no longer valid by then.
    /// </summary>
    private AnimationState? hooked;

    public float playSpeed
    {
        get => _playSpeed;
        set
        {
            _playSpeed = value;
            // While disabled the new speed is only remembered: setting 2 keeps the scale at 0, and
            // turning status on later applies the 2.
            SetTimeScale(isDisable ? 0f : value);
        }
    }

    public bool status
    {
        get => !isDisable;
        set
        {
            isDisable = !value;
            SetTimeScale(value ? _playSpeed : 0f);
        }
    }

    /// <summary>Where track 0 is in its animation, 0 to 1 (0 for an animation without length).</summary>
    public float normalizedTime
    {
        get
        {
            if (State?.GetCurrent(0) is not { } entry)
            {
                return 0f;
            }

            var s = entry.AnimationStart;
            var length = entry.AnimationEnd - s;
            if (length <= 0f)
            {
                return 0f;
            }

            if (!entry.Loop)
            {
                return (entry.TrackTime - s) / length;
            }

            // On the animation's own time, so a start past 0 stays within one loop.
            var t = entry.AnimationTime - s;
            // Subtracting the whole loops leaves the part within the current one: with a length of
            // 2, t = 2.5 gives (2.5 - 2) / 2 = 0.25.
            return (t - (MathF.Floor(t / length) * length)) / length;
        }
    }

    private AnimationState? State => mAnimator is { IsValid: true } a ? a.AnimationState : null;

    protected override void Awake()
    {
        mAnimator = GetComponent<SkeletonComponent>();
        if (mAnimator is { IsValid: true } a)
        {
            foreach (var animation in a.Skeleton.Data.Animations)
            {
                // Assigned through the indexer, so a repeated hash replaces the earlier name
                // instead of throwing.
                mHashToName[Animator.StringToHash(animation.Name)] = animation.Name;
            }
        }
    }

    protected override void Start()
    {
        if (State is { } state && hooked is null)
        {
            hooked = state;
            state.Event += OnEvent;
            state.Complete += OnComplete;
        }
    }

    protected override void OnDestroy()
    {
        if (hooked is not null)
        {
            hooked.Event -= OnEvent;
            hooked.Complete -= OnComplete;
            hooked = null;
        }
    }

    public void Play(string animationName, bool loop, bool force)
    {
        if (State is not { } state)
        {
            return;
        }

        var current = state.GetCurrent(0);
        // The same animation with the same loop flag keeps running from where it is; a different
        // loop flag starts it again.
        if (current is not null && current.Animation.Name == animationName && current.Loop == loop)
        {
            return;
        }

        // Looked up first, so an unknown name never reaches SetAnimation and stops what was
        // playing instead.
        if (mAnimator!.Skeleton.Data.FindAnimation(animationName) is not null)
        {
            state.SetAnimation(0, animationName, loop);
        }
        else
        {
            state.ClearTracks();
        }
    }

    public void Play(int animationId, bool loop, bool force)
    {
        if (mHashToName.TryGetValue(animationId, out var name))
        {
            Play(name, loop, force);
        }
        else
        {
            State?.ClearTracks();
        }
    }

    public void SetTimeScale(float scale)
    {
        if (mAnimator is not null)
        {
            mAnimator.TimeScale = scale;
        }
    }

    public void SetupAttachments(GameObject obj, string[] configs) => SkeletonAttachments.Apply(SkeletonAttachments.Of(obj), configs);

    public void SetupAttachmentsUI(Skeleton skeleton, string[] configs) => SkeletonAttachments.Apply(skeleton, configs);

    /// <summary>
    /// Listeners get the event's values by position: int, float, then string.
    /// </summary>
    private void OnEvent(TrackEntry entry, SkeletonEvent e) => onAnimTriggerEvent?.Invoke(e.Name, [e.Int, e.Float, e.String]);

    private void OnComplete(TrackEntry entry) => onAnimCompleteCallback?.Invoke(entry.Animation.Name);
}
