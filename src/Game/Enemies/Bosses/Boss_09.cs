using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 9, a storm flyer: roams its flight area until the fight starts; then dives beside the hero twice
/// to strike its spot with a bolt, flies to its own end, summons up to two chasers, flies to the centre,
/// calls two sweeps of nine strikes across the arena and sinks into a stun (no marker, no sound).
/// Its stun ends without <see cref="BossBase.anim_StunHit"/>.
/// </summary>
public sealed partial class Boss_09 : FlyingBoss, ISceneDataCheck
{
    /// <summary>Where a sweep's strikes start: they fall from this height.</summary>
    public const float StrikeFromY = 3f;

    public string anim_Stun1 = "stun1";
    public string anim_Stun2 = "stun2";

    /// <summary>The hand the boss's own bolts start from.</summary>
    public Transform? transSpawFire;

    public LightningFire? lightningFire;

    /// <summary>The height bolts strike at: the arena's floor top.</summary>
    public float posYGround = -3.68f;

    /// <summary>Chaser templates: entry 0 a jumping chaser, every other a bomber chaser.</summary>
    public GameObject[] ObjEnemy = [];

    public Transform? transSpawEnemy1;
    public Transform? transSpawEnemy2;

    // Both summon points may draw the same template.
    private readonly MinionStock minions = new();

    public GameObject? noti1;
    public GameObject? noti2;

    /// <summary>Seconds between two strikes of a sweep.</summary>
    public float timeDelaySpawVFXAttack3 = 0.2f;

    /// <summary>Bolt dives done in this cycle.</summary>
    public int numberAttack1;

    public GameObject? enemy1;
    public GameObject? enemy2;

    /// <summary>Sweeps done in this cycle.</summary>
    public int indexSpawVFXAttack3;

    public List<int> listSpaw = [];

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? opened;
    private Action? dived;
    private Action? struck;
    private Action? summoned;
    private Action? atCentre;
    private Action? screamed;
    private Action? stunStarted;
    private Action? sweepEnded;
    private Action? backAtCentre;

    public (string Field, string Problem)? CheckSceneData() =>
        !(posXFlyMin < posXFlyMax) ? (nameof(posXFlyMin), "the flight area's x ends must lie left (min) and right (max) of each other")
        : !(posYFlyMin < posYFlyMax) ? (nameof(posYFlyMin), "the flight area's y ends must lie below (min) and above (max) each other")
        : lightningFire == null ? (nameof(lightningFire), "boss 9 needs its own bolt")
        : transSpawFire == null ? (nameof(transSpawFire), "boss 9 needs the hand its bolts start from")
        : transSpawEnemy1 == null ? (nameof(transSpawEnemy1), "boss 9 needs both summoning points")
        : transSpawEnemy2 == null ? (nameof(transSpawEnemy2), "boss 9 needs both summoning points")
        : BossSummon.CheckTemplates(ObjEnemy) is { } bad ? (nameof(ObjEnemy), bad)
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Idle), anim_Idle), (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun), (nameof(anim_Stun1), anim_Stun1),
            (nameof(anim_Stun2), anim_Stun2), (nameof(anim_StunLoop), anim_StunLoop))
        ?? BossRig.RepeatedStep(
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Idle), anim_Idle),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Idle), anim_Idle),
            (nameof(anim_Stun), anim_Stun, nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Stun), anim_Stun, nameof(anim_Stun2), anim_Stun2),
            (nameof(anim_Stun2), anim_Stun2, nameof(anim_Stun1), anim_Stun1));

    protected override void Start()
    {
        base.Start();
        minions.Make(ObjEnemy, 2);
        Audio?.Shot("Boss_Lv90_Appear");
    }

    /// <summary>The opening: face the hero and wind up; the first dive follows.</summary>
    public override void BeforAttack1()
    {
        CheckFlipToPlayer();
        numberAttack1 = 0;
        SetAnimation(anim_AttackNormal, false, 1f, opened ??= Attack1);
    }

    protected override void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        if (e.Name == "attack1" && currentAnimName == anim_Attack1)
        {
            Audio?.Shot("Boss_Lv90_Attack1");
            if (lightningFire != null && transSpawFire != null)
            {
                lightningFire.ShowEff(new Vector3(posXTarget, posYGround, 0f), transSpawFire.Position);
            }
        }
        else if (e.Name == "attack2" && currentAnimName == anim_Attack2)
        {
            FillSlots();
            Audio?.Shot("Boss_Lv90_Scream");
        }
    }

    /// <summary>The flight, the sweep and the pending summons stop with the boss; bolts already falling finish.</summary>
    public override void DefeatBoss()
    {
        if (isDefeated)
        {
            return;
        }

        Transform.KillTweens();
        StopAllCoroutines();
        CancelInvoke(nameof(Attack2));
        base.DefeatBoss();
    }

    /// <summary>
    /// A flight to <paramref name="to"/> at <paramref name="unitsPerSecond"/> (linear or with the default ease);
    /// its end continues the cycle unless the boss was beaten on the way.
    /// </summary>
    protected override void Fly(Vector2 to, float unitsPerSecond, bool linear, Action? arrived)
    {
        Transform.KillTweens();
        var done = BeginFlight(to, arrived);
        var tween = Transform.TweenMove(new Vector3(to, Transform.Position.Z), unitsPerSecond).SetSpeedBased();
        if (linear)
        {
            tween.SetEase(Ease.Linear);
        }

        tween.OnComplete(done);
    }
}
