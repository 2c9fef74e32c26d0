/*
 * Tracks the hero's animation by name in currentAnimationState, which the guarded setters compare
 * before they replace the entry on track 0. Start dresses the skeleton, measures two durations and
 * subscribes to its events; while enabled, the component also dresses it again on UpdateShopSkin.
 * Setters given a callback hand it to CallOnComplete, and OnEntryComplete runs it and then clears
 * the name, so the same animation can be asked for again. Until the skeleton is valid, State is
 * null and requests are dropped without being recorded.
 */
using Game.Core;
using Quenlit;

namespace Vexlar;

/// <summary>
/// The hero's animation layer on track 0: a request for the animation already playing restarts nothing,
/// so the hero can ask every physics step. Also the run smoke, the skeleton's sound events and re-skins.
/// </summary>
public sealed class PlayerAnimationController : Component
{
    public SkeletonAnimation? playerSkeleton;

    public SkeletonRenderer? meshRenderer;

    public string currentAnimationState = string.Empty;

    public float jumpDownAnimDuration;

    public float offAirAnimDuration;

    public Transform? transformSpawSmoke;

    public Transform? transformPlayer;

    public GameObject? hardFire;

    public float timeDelaySpawSmoke;

    /// <summary>
    /// Members of this list don't interrupt one another through the two attack setters; Refused
    /// holds the rule.
    /// </summary>
    public List<string> animEndSword = [CharacterState.JumpDown_Sword_end, CharacterState.Attack_End, CharacterState.Attack_End_Run];

    /// <summary>
    /// Set at the end of Start, so the first OnEnable, which runs earlier, leaves the dressing to
    /// Start.
    /// </summary>
    private bool started;
    private bool listening;
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the very object Start subscribed to, whatever the
    /// skeleton holds by then.
    /// </summary>
    private AnimationState? eventSource;

    // One completion handler, made with the component: only the entry playing on track 0 can complete, so one
    // callback is enough.
    private readonly Action<TrackEntry> onEntryComplete;
    private TrackEntry? callbackEntry;
    private Action? completeCallback;

    public PlayerAnimationController() => onEntryComplete = OnEntryComplete;

    protected override void Awake()
    {
        playerSkeleton ??= GetComponent<SkeletonAnimation>();
        meshRenderer ??= GetComponent<SkeletonRenderer>();
        transformPlayer ??= Transform;
    }

    protected override void OnEnable()
    {
        Listen(true);

        // A hero switched off while the shop changed its look catches up when it comes back.
        if (started)
        {
            SetSkinPlayer();
        }
    }

    protected override void Start()
    {
        jumpDownAnimDuration = GetTimeDurationAnimation(CharacterState.JumpDown);
        offAirAnimDuration = GetTimeDurationAnimation(CharacterState.AirOff);
        SetSkinPlayer();
        if (playerSkeleton != null && playerSkeleton.IsValid)
        {
            eventSource = playerSkeleton.AnimationState;
            eventSource.Event += HandleEvent;
        }

        started = true;
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy()
    {
        Listen(false);
        if (eventSource is not null)
        {
            eventSource.Event -= HandleEvent;
            eventSource = null;
        }
    }

    protected override void Update()
    {
        if (timeDelaySpawSmoke > 0f)
        {
            timeDelaySpawSmoke -= Time.DeltaTime;
        }
    }

    /// <summary>
    /// The smoke comes before the duplicate check, so a run asked for every step keeps puffing
    /// while its animation plays on untouched. A repeated name also drops the new callback. An
    /// animation that ends without a callback keeps its name here, so asking for it again does
    /// nothing until the name changes.
    /// </summary>
    public void SetAnimation(string name, bool loop, float time, Action? callback = null)
    {
        if (name == CharacterState.Run)
        {
            SpawnRunSmoke();
        }

        if (name == currentAnimationState || State is not { } state)
        {
            return;
        }

        var entry = state.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        if (callback is not null)
        {
            CallOnComplete(entry, callback);
        }

        currentAnimationState = name;
    }

    /// <summary>
    /// When the name is refused or the skeleton isn't ready, the callback is dropped too, so a
    /// caller can't count on it running.
    /// </summary>
    public void SetAnimationAttack(string name, Action callback)
    {
        if (Refused(name) || State is not { } state)
        {
            return;
        }

        currentAnimationState = name;
        var entry = state.SetAnimation(0, name, false);
        entry.TimeScale = 1f;
        CallOnComplete(entry, callback);
    }

    public void SetAnimationEndAttack(string name, float scale, Action callback)
    {
        if (Refused(name) || State is not { } state)
        {
            return;
        }

        // Puts the whole state back to normal speed, so that only the entry's own scale sets the
        // pace.
        state.TimeScale = 1f;
        var entry = state.SetAnimation(0, name, false);
        entry.TimeScale = scale;
        CallOnComplete(entry, callback);
        currentAnimationState = name;
    }

    /// <summary>
    /// Has no duplicate check: asking for the animation already playing starts it over.
    /// </summary>
    public void SetAnimationWithLoop(string name, bool loop, float time)
    {
        if (State is not { } state)
        {
            return;
        }

        var entry = state.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        currentAnimationState = name;
    }

    /// <summary>
    /// Length in seconds at normal speed, or 0 when the skeleton, its data or the animation is
    /// missing.
    /// </summary>
    public float GetTimeDurationAnimation(string name) =>
        playerSkeleton?.SkeletonData?.FindAnimation(name)?.Duration ?? 0f;

    /// <summary>
    /// If the manager returns false, the pose and hardFire stay as they were; otherwise hardFire
    /// shows for skin 25 alone.
    /// </summary>
    public void SetSkinPlayer()
    {
        if (playerSkeleton == null || !MixSkinsManager.Instance.SetSkinSkeleton(playerSkeleton))
        {
            return;
        }

        ShowHead(GameConfig.SelectedSkin == 25);
        Refresh();
    }

    public void SetSkllPlayer(int idSkill)
    {
        if (playerSkeleton == null || !MixSkinsManager.Instance.SetSkillSkeleton(playerSkeleton, idSkill))
        {
            return;
        }

        Refresh();
    }

    public void SetSkinPlayerEnableSkill()
    {
        if (playerSkeleton == null || !MixSkinsManager.Instance.SetSkinSkeletonEnableSkill(playerSkeleton))
        {
            return;
        }

        ShowHead(GameConfig.SelectedSkin == 25);
        Refresh();
        SetSortingLayer("Default");
    }

    public void SetSortingLayer(string layerName)
    {
        if (meshRenderer != null)
        {
            meshRenderer.sortingLayerName = layerName;
        }
    }

    public void PushFromWall() => SetAnimation(CharacterState.Push2, true, 1f);

    private AnimationState? State => playerSkeleton != null && playerSkeleton.IsValid ? playerSkeleton.AnimationState : null;

    /// <summary>
    /// Attack_End_Run asked for during Attack_End is refused, since both are in animEndSword; after
    /// an animation outside the list it goes through.
    /// </summary>
    private bool Refused(string name) =>
        name == currentAnimationState || (animEndSword.Contains(name) && animEndSword.Contains(currentAnimationState));

    private void ShowHead(bool show)
    {
        if (hardFire != null)
        {
            hardFire.SetActive(show);
        }
    }

    /// <summary>
    /// Resetting the slots lets them take the new skin's attachments; the zero-length update then
    /// poses the skeleton again without moving the animation on.
    /// </summary>
    private void Refresh()
    {
        if (playerSkeleton == null || !playerSkeleton.IsValid)
        {
            return;
        }

        playerSkeleton.Skeleton.SetSlotsToSetupPose();
        playerSkeleton.Update(0f);
    }

    private void SpawnRunSmoke()
    {
        if (timeDelaySpawSmoke > 0f)
        {
            return;
        }

        // The wait starts before the pool is asked, so a failed attempt waits as well. With 0.3 s
        // between puffs and 0.4 s of life each, a new puff appears while the last still shows.
        timeDelaySpawSmoke = 0.3f;
        if (PoolingManager.TryGetInstance() is not { } pools || pools.GetVFX(NamePrefabPool.SmokeRuns) is not { } smoke)
        {
            return;
        }

        if (transformSpawSmoke != null)
        {
            smoke.Transform.Position = transformSpawSmoke.Position;
        }

        // A negative x scale mirrors the smoke to the side the hero faces.
        var side = transformPlayer != null && transformPlayer.LocalScale.X < 0f ? -0.25f : 0.25f;
        smoke.Transform.LocalScale = new System.Numerics.Vector3(side, 0.25f, 0.25f);
        pools.DisableObjectWithTime(smoke, 0.4f);
    }

    /// <summary>
    /// Only one callback is held: a newer one replaces it, and OnEntryComplete then ignores the
    /// older entry.
    /// </summary>
    private void CallOnComplete(TrackEntry entry, Action callback)
    {
        callbackEntry = entry;
        completeCallback = callback;
        entry.Complete += onEntryComplete;
    }

    private void OnEntryComplete(TrackEntry entry)
    {
        if (!ReferenceEquals(entry, callbackEntry) || completeCallback is not { } callback)
        {
            return;
        }

        callback();
        currentAnimationState = string.Empty;
    }

    private void HandleEvent(TrackEntry entry, SkeletonEvent e)
    {
        var sound = e.Name switch
        {
            "attack" => "AttackNone",
            "sword_pull" => "SwordPickup",
            "sword_spawn" => "PlayerPickupSword",
            _ => null,
        };
        if (sound is not null)
        {
            AudioManager.TryGetInstance()?.Shot(sound);
        }
    }

    private void Listen(bool on)
    {
        // Keeps the listener registered at most once, and lets OnDestroy repeat what OnDisable
        // already did.
        if (on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            this.RegisterListener(EventID.UpdateShopSkin, OnUpdateShopSkin);
        }
        else
        {
            this.RemoveListener(EventID.UpdateShopSkin, OnUpdateShopSkin);
        }
    }

    private void OnUpdateShopSkin(object? sender, object[]? param) => SetSkinPlayer();
}
