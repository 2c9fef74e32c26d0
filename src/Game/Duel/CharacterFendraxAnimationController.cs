/*
 * Start dresses the skeleton and subscribes to its events, and callers then choose animations by
 * name. SetAnimation ignores a request for the current name, while SetAnimationWithLoop always
 * starts the animation afresh; both use track 0. At most one completion callback is attached at a
 * time, and it is detached before another animation starts, on stop and on destroy. Separately,
 * Update moves the skeleton's alpha while one of the two fade flags is set.
 */
using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>Drives the hero fighter's skeleton, dressed in the skin and sword chosen in the main game.</summary>
public sealed class CharacterFendraxAnimationController : Component
{
    public const string BoyName = "boy";
    private const int SeparateHeadSkin = 25;

    public string nameChar = BoyName;
    public SkeletonAnimation? playerSkeleton;
    public string currentAnimationState = string.Empty;
    public float alphaSkeleton = 1f;
    public bool fadeInAlpha;
    public bool fadeOutAlpha;
    public GameObject? fireHeadSkin25;

    /// <summary>
    /// The track entry carrying OnEntryComplete, kept so the handler can be removed from that same
    /// entry.
    /// </summary>
    [NonSerialized]
    private TrackEntry? callbackEntry;

    [NonSerialized]
    private Action? completeCallback;

    private bool HasSkeleton => playerSkeleton != null && playerSkeleton.IsValid;

    public void SetSkinPlayer()
    {
        if (nameChar == BoyName && HasSkeleton)
        {
            MixSkinsManager.Compose(playerSkeleton, GameConfig.SelectedSkin, GameConfig.SelectedSkill, GameConfig.UnlockUseSwordSkill);
        }

        // Shown only for this one skin and hidden for others, so changing skins needs another call
        // to SetSkinPlayer.
        fireHeadSkin25?.SetActive(GameConfig.SelectedSkin == SeparateHeadSkin);
    }

    public void SetAnimation(string name, bool loop, float time, Action? _callBack)
    {
        // A repeated request changes nothing: the running animation keeps its loop flag, speed and
        // callback, and the new callback is dropped.
        if (name == currentAnimationState)
        {
            return;
        }

        SetAnimationWithLoop(name, loop, time, _callBack);
    }

    /// <summary>Plays <paramref name="name"/>; the callback runs on each completed cycle until another animation replaces it.</summary>
    public void SetAnimationWithLoop(string name, bool loop, float time, Action? _callBack)
    {
        currentAnimationState = name;
        // Must come before the new callback is stored, since it clears both fields. The callback
        // may itself call this method on completion, as the hero's attack loop does to pick its
        // next swing.
        DetachCallback();
        if (!HasSkeleton || playerSkeleton!.Skeleton.Data.FindAnimation(name) is null)
        {
            return;
        }

        var entry = playerSkeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        if (_callBack is not null)
        {
            callbackEntry = entry;
            completeCallback = _callBack;
            entry.Complete += OnEntryComplete;
        }
    }

    public float GetTimeDurationAnimation(string name) =>
        HasSkeleton && playerSkeleton!.Skeleton.Data.FindAnimation(name) is { } a ? a.Duration : 0f;

    public void StopAnimation()
    {
        if (!HasSkeleton)
        {
            return;
        }

        DetachCallback();
        playerSkeleton!.AnimationState.ClearTrack(0);
        // Forgetting the name lets SetAnimation start the same animation again after a stop.
        currentAnimationState = string.Empty;
        playerSkeleton.Update(0f);
    }

    public void SetAlpha(float value)
    {
        alphaSkeleton = value;
        if (HasSkeleton)
        {
            playerSkeleton!.Color = playerSkeleton.Color.WithAlpha(value);
        }
    }

    public void SetFade(bool isFadeIn)
    {
        // Exactly one flag is set, so a new fade replaces one in the opposite direction and
        // continues from the current alpha.
        fadeInAlpha = isFadeIn;
        fadeOutAlpha = !isFadeIn;
    }

    public void SetFadeAlphaSkeleton()
    {
        // Equal flags mean no fade is running.
        if (fadeInAlpha == fadeOutAlpha)
        {
            return;
        }

        // Alpha changes by 1 per second, so a full fade takes one second.
        var step = Time.DeltaTime * (fadeInAlpha ? 1f : -1f);
        var next = alphaSkeleton + step;
        // Clamps the overshoot and ends the fade: alpha 0.98 plus a step of 0.03 gives 1.01, which
        // becomes 1.
        if (fadeInAlpha && next >= 1f)
        {
            fadeInAlpha = false;
            next = 1f;
        }
        else if (fadeOutAlpha && next <= 0f)
        {
            fadeOutAlpha = false;
            next = 0f;
        }

        SetAlpha(next);
    }

    public void PushFromWall() => SetAnimation(CharacterState.Push2, true, 1f, null);

    public void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        // The duel needs none of the swing's events; the hook stays for parity with the level hero.
    }

    protected override void Start()
    {
        SetSkinPlayer();
        if (HasSkeleton)
        {
            playerSkeleton!.AnimationState.Event += HandleAnimationStateEvent;
        }
    }

    protected override void Update() => SetFadeAlphaSkeleton();

    protected override void OnDestroy()
    {
        DetachCallback();
        if (HasSkeleton)
        {
            playerSkeleton!.AnimationState.Event -= HandleAnimationStateEvent;
        }
    }

    /// <summary>
    /// Complete fires on each finished loop, so a looping animation runs the callback once per
    /// cycle.
    /// </summary>
    private void OnEntryComplete(TrackEntry entry) => completeCallback?.Invoke();

    private void DetachCallback()
    {
        if (callbackEntry is not null)
        {
            callbackEntry.Complete -= OnEntryComplete;
        }

        callbackEntry = null;
        completeCallback = null;
    }
}
