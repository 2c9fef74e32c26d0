using System.Numerics;
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Enemies.Bosses;

/// <summary>
/// What every boss fight shares: health and its bar, the answer to the sword, the hit numbers (doubled
/// while stunned), the hit flash, the defeat with its key, reward coins and kill event, one-track
/// animations and facing. Each boss adds its own attack cycle on top.
/// </summary>
public abstract class BossBase : Component
{
    public EnemyName enemyName = EnemyName.B1;

    /// <summary>The art faces the other way: every facing call is mirrored.</summary>
    public bool flipRight;

    public SkeletonAnimation? skeletonAnimation;

    // The rig's animations every boss has; each boss names the rest of its own.
    public string anim_Attack1 = "attack1";
    public string anim_Idle = "idle";
    public string anim_StunHit = "stun_hit";

    public float bossHeath = 100f;

    public int playerDamage = 10;

    public RectTransform? heathValue;

    public Animator? animator;

    public float maxHeathWidth;

    public float maxHeath;

    public Rigidbody2D? rb2;

    public string? currentAnimName;

    public float timeCountDownStun = 5f;

    public float _timeCountDown;

    public GameObject? stunObj;

    public GameObject? objCoinKillBoss;

    public int damageTarger;

    public float _valueFlip;

    /// <summary>Set by the defeat; a beaten boss ignores every later hit, message and timer.</summary>
    [NonSerialized]
    public bool isDefeated;

    // The rig's events (attacks, jumps, landings) drive each boss's cycle: heard from its start until it goes.
    private Action<TrackEntry, SkeletonEvent>? rigEvents;

    // The track-0 entry whose completion runs a handler, and that handler; one delegate serves every entry.
    private TrackEntry? completing;
    private Action? completed;
    private readonly Action<TrackEntry> onEntryComplete;

    protected BossBase() => onEntryComplete = EntryCompleted;

    protected static AudioManager? Audio => AudioManager.TryGetInstance();

    protected void ListenToRig(Action<TrackEntry, SkeletonEvent> handler) => rigEvents = EnemyKit.Listen(skeletonAnimation, handler);

    protected override void OnDestroy() => EnemyKit.Unlisten(skeletonAnimation, rigEvents);

    /// <summary>The hero's object (the level manager's when there is one).</summary>
    protected static GameObject? Player => BossLinks.Player;

    /// <summary>The hero's x; the boss's own without a hero.</summary>
    protected float HeroX => Player is { } hero ? hero.Transform.Position.X : Transform.Position.X;

    /// <summary>The stun's countdown starts and its stars show.</summary>
    protected void BeginStun()
    {
        _timeCountDown = timeCountDownStun;
        if (stunObj != null)
        {
            stunObj.SetActive(true);
        }
    }

    /// <summary>The stun's countdown stops and its stars hide.</summary>
    protected void ClearStun()
    {
        _timeCountDown = 0f;
        if (stunObj != null)
        {
            stunObj.SetActive(false);
        }
    }

    /// <summary>The stun with its stars and its sound, the boss lying in <paramref name="loop"/> until it gets up.</summary>
    protected void StunWithMarker(string loop)
    {
        BeginStun();
        Audio?.Shot("Boss_Stun");
        SetAnimation(loop, true, 1f, null);
    }

    /// <summary>The stun is over and its stars hide; the boss gets up through its stun-hit, then <paramref name="up"/>.</summary>
    protected void GetUp(Action up)
    {
        ClearStun();
        SetAnimation(anim_StunHit, false, 1f, up);
    }

    /// <summary>The end of a stun, run out or cut short: each boss gets up its own way.</summary>
    public abstract void PlayAnimEndStun();

    /// <summary>A running stun counts down; the frame it runs out, the boss gets up.</summary>
    protected override void Update()
    {
        if (CountDownStun())
        {
            PlayAnimEndStun();
        }
    }

    /// <summary>Counts a running stun down by this frame; true in the frame it runs out (never once defeated).</summary>
    protected bool CountDownStun()
    {
        if (_timeCountDown <= 0f || isDefeated)
        {
            return false;
        }

        _timeCountDown -= Time.DeltaTime;
        return _timeCountDown <= 0f;
    }

    /// <summary>Records the start health and bar width; hides the stun marker and the reward coins.</summary>
    public void StartData()
    {
        maxHeath = bossHeath;
        if (heathValue != null)
        {
            maxHeathWidth = heathValue.sizeDelta.X;
        }

        if (stunObj != null)
        {
            stunObj.SetActive(false);
        }

        if (objCoinKillBoss != null)
        {
            objCoinKillBoss.SetActive(false);
        }
    }

    /// <summary>A sword hit: plain damage off the health, the shown number doubled while stunned.</summary>
    public virtual void TakeDameByPlayer(object[] _value) => ApplyHit(_value);

    /// <summary>
    /// A hit, and for a boss struck while stunned the end of its stun (it gets back up at once): the rule most
    /// bosses follow, each with its own <see cref="PlayAnimEndStun"/>.
    /// </summary>
    protected void HitEndingStun(object[] value)
    {
        if (isDefeated)
        {
            return;
        }

        var stunned = _timeCountDown > 0f;
        ApplyHit(value);
        if (stunned && !isDefeated)
        {
            PlayAnimEndStun();
        }
    }

    private void ApplyHit(object[] _value)
    {
        if (isDefeated)
        {
            return;
        }

        damageTarger = _timeCountDown > 0f ? playerDamage * 2 : playerDamage;
        bossHeath -= playerDamage;
        PlayEffTakeDame();
        SetHeathValueUI();
        var sword = _value is { Length: > 0 } && _value[0] is Transform t ? t : Transform;
        ShowEffHeathAttack(sword, damageTarger);
        EnemyKit.HitSound(_value);
        if (bossHeath <= 0f)
        {
            DefeatBoss();
        }
    }

    public void SetHeathValueUI()
    {
        if (heathValue == null || maxHeath == 0f)
        {
            return;
        }

        heathValue.sizeDelta = new Vector2(bossHeath / (maxHeath / 100f) * (maxHeathWidth / 100f), 51f);
    }

    /// <summary>Restarts the hit flash from its beginning.</summary>
    public void PlayEffTakeDame()
    {
        if (animator == null || animator.Controller is null)
        {
            return;
        }

        var hash = Animator.StringToHash("BossAnimator_TakeDame");
        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.HasState(layer, hash))
            {
                animator.Play(hash, layer, 0f);
                return;
            }
        }
    }

    /// <summary>The floating number and the spark at the sword.</summary>
    public void ShowEffHeathAttack(Transform _tranTarget, int damage)
    {
        if (PoolingManager.TryGetInstance() is not { } pools)
        {
            return;
        }

        var at = _tranTarget != null ? _tranTarget.Position : Transform.Position;
        var number = pools.GetObject(NamePrefabPool.HeathAttack, at, null);
        number?.GetComponent<NumberHeadAttack>()?.SetData(damage);
        pools.GetVFX(NamePrefabPool.SwordHit, at, null);
    }

    /// <summary>The defeat: the key pops out, the reward coins show, the boss and its bar vanish, the kill is posted. Runs once.</summary>
    public virtual void DefeatBoss()
    {
        if (isDefeated)
        {
            return;
        }

        isDefeated = true;
        _timeCountDown = 0f;
        BossLinks.ActiveLevelInfo(true);
        var pools = PoolingManager.TryGetInstance();
        var p = Transform.Position;
        if (pools?.GetVFX(NamePrefabPool.BombVFX) is { } bomb)
        {
            bomb.Transform.Position = p;
        }

        pools?.GetObject(NamePrefabPool.KeyBoss, new Vector3(p.X, p.Y + 1f, 0f), null);
        if (objCoinKillBoss != null)
        {
            objCoinKillBoss.SetActive(true);
        }

        GameObject.SetActive(false);
        if (heathValue != null && heathValue.Parent?.Parent is { } group)
        {
            group.GameObject.SetActive(false);
        }

        SetPostEventDead();
    }

    /// <summary>Bosses 1 to 6 post their kill event; the later ones post nothing.</summary>
    public void SetPostEventDead()
    {
        if (enemyName >= EnemyName.B1 && enemyName <= EnemyName.B6)
        {
            EventDispatcher.PostEvent(EventID.KillE1 + (int)enemyName, this, null);
        }
    }

    /// <summary>Plays one animation on track 0; the one already current is ignored, callback and all.</summary>
    public virtual void SetAnimation(string name, bool loop, float time, Action? _callBack)
    {
        if (name == currentAnimName)
        {
            return;
        }

        currentAnimName = name;
        if (skeletonAnimation == null || !skeletonAnimation.IsValid)
        {
            return;
        }

        var entry = skeletonAnimation.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        OnComplete(entry, _callBack);
    }

    /// <summary>Calls <paramref name="callBack"/> each time the entry completes; a replaced entry raises nothing more.</summary>
    protected void OnComplete(TrackEntry entry, Action? callBack)
    {
        // Only the last entry given a handler is answered: each is set on track 0 and replaces the one before.
        completing = callBack is null ? null : entry;
        completed = callBack;
        if (callBack is not null)
        {
            entry.Complete += onEntryComplete;
        }
    }

    private void EntryCompleted(TrackEntry entry)
    {
        if (!isDefeated && ReferenceEquals(entry, completing))
        {
            completed?.Invoke();
        }
    }

    public void ChangeColorRed() => SetTint(new Color(1f, 0f, 0f, 1f));

    public void ChangeColorWhite() => SetTint(Color.White);

    private void SetTint(Color c)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.Color = c;
        }
    }

    /// <summary>Faces the hero (a positive x scale faces smaller x unless <see cref="flipRight"/>).</summary>
    public void CheckFlipToPlayer()
    {
        if (Player is { } hero)
        {
            CheckFlipToPosTarget(hero.Transform.Position.X);
        }
    }

    /// <summary>Faces the point x: toward smaller x only when x lies strictly left of the boss.</summary>
    public void CheckFlipToPosTarget(float x)
    {
        _valueFlip = flipRight ? -1f : 1f;
        var s = Transform.LocalScale;
        var ax = MathF.Abs(s.X);
        Transform.LocalScale = s with { X = x < Transform.Position.X ? _valueFlip * ax : -_valueFlip * ax };
    }

    /// <summary>A rush's end beside the hero: the direction toward it and the x 1.3 short of it on the boss's own side.</summary>
    protected (Vector2 Direction, float TargetX) BesideHero()
    {
        var heroX = HeroX;
        return heroX < Transform.Position.X ? (new Vector2(-1f, 0f), heroX + 1.3f) : (new Vector2(1f, 0f), heroX - 1.3f);
    }

    /// <summary>
    /// One physics step of a smoothed run toward <paramref name="targetX"/> along <paramref name="direction"/>:
    /// the smoothing time eases toward <paramref name="smoothing"/>, the velocity is smooth-damped toward the
    /// running speed (vertical kept, no cap). At or past the target the body stops dead and this returns true.
    /// </summary>
    protected bool RushStep(Rigidbody2D body, Vector2 direction, float speed, float targetX, float smoothing, ref float currentSmoothing, ref Vector3 velocity, float dt)
    {
        var x = Transform.Position.X;
        var reached = direction.X == 1f ? x >= targetX : x <= targetX;
        if (reached)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            return true;
        }

        currentSmoothing = Mathf.MoveTowards(currentSmoothing, smoothing, Math.Clamp(2f * dt, 0f, 1f));
        var v = body.Velocity;
        var goal = new Vector3(direction.X * speed, v.Y, 0f);
        var next = VectorMath.SmoothDamp(new Vector3(v, 0f), goal, ref velocity, currentSmoothing, float.PositiveInfinity, dt);
        body.Velocity = new Vector2(next.X, next.Y);
        return false;
    }

    /// <summary>The fight start from an arena trigger; bosses that start that way override it.</summary>
    public virtual void SetTriggerPlayerTarget()
    {
    }
}
