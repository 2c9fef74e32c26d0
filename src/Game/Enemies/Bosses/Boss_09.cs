using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 9, a storm flyer: roams its flight area until the fight starts; then dives beside the hero twice
/// to strike its spot with a bolt, flies to its own end, summons up to two chasers, flies to the centre,
/// calls two sweeps of nine strikes across the arena and sinks into a stun (no marker, no sound).
/// Its stun ends without <see cref="BossBase.anim_StunHit"/>.
/// </summary>
public sealed partial class Boss_09 : BossBase, ISceneDataCheck
{
    /// <summary>Where a sweep's strikes start: they fall from this height.</summary>
    public const float StrikeFromY = 3f;

    public float posYFlyMax;
    public float posYFlyMin;
    public float posXFlyMin;
    public float posXFlyMax;

    public string anim_Attack2 = "attack2";
    public string anim_AttackNormal = "attack_normal";
    public string anim_Run = "run";
    public string anim_Stun = "stun";
    public string anim_Stun1 = "stun1";
    public string anim_Stun2 = "stun2";
    public string anim_StunLoop = "stun_loop";

    /// <summary>Roaming and sinking speed, units per second.</summary>
    public float speedFlyNormal = 1f;

    /// <summary>Fight flight speed, units per second.</summary>
    public float speedFlyRun = 3f;

    /// <summary>The hand the boss's own bolts start from.</summary>
    public Transform? transSpawFire;

    public LightningFire? lightningFire;

    /// <summary>The height bolts strike at: the arena's floor top.</summary>
    public float posYGround = -3.68f;

    /// <summary>The fight has started; sword hits are taken.</summary>
    public bool takeDameByPlayer;

    /// <summary>Chaser templates: entry 0 a jumping chaser, every other a bomber chaser.</summary>
    public GameObject[] ObjEnemy = [];

    public Transform? transSpawEnemy1;
    public Transform? transSpawEnemy2;

    public GameObject? noti1;
    public GameObject? noti2;

    /// <summary>Seconds between two strikes of a sweep.</summary>
    public float timeDelaySpawVFXAttack3 = 0.2f;

    public Vector2 posFlyTarget;

    public float posXTarget;

    /// <summary>Bolt dives done in this cycle.</summary>
    public int numberAttack1;

    public GameObject? enemy1;
    public GameObject? enemy2;

    /// <summary>Sweeps done in this cycle.</summary>
    public int indexSpawVFXAttack3;

    public List<int> listSpaw = [];

    // Boxed once: a routine's argument travels as an object.
    private static readonly object FirstRoamDelay = 0.2f;
    private static readonly object RoamDelay = 0.5f;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? opened;
    private Action? dived;
    private Action? struck;
    private Action? atOwnEnd;
    private Action? summoned;
    private Action? atCentre;
    private Action? screamed;
    private Action? stunStarted;
    private Action? sweepEnded;
    private Action? backAtCentre;
    private Action? roamed;
    private Action? flightDone;
    private Action? afterFlight;

    private Vector2 Centre => new((posXFlyMin + posXFlyMax) / 2f, (posYFlyMin + posYFlyMax) / 2f);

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
        SetAnimation(anim_Idle, true, 1f, null);
        StartData();
        ListenToRig(HandleAnimationStateEvent);

        StartCoroutine(nameof(FlyRandomStart), FirstRoamDelay);
        Audio?.Shot("Boss_Lv90_Appear");
    }

    /// <summary>Before the fight: to a random point of the flight area, then on after half a second.</summary>
    public System.Collections.IEnumerator FlyRandomStart(float timeDelay)
    {
        yield return WaitForSeconds.Of(timeDelay);
        var x = Random.Range(posXFlyMin, posXFlyMax);
        var y = Random.Range(posYFlyMin, posYFlyMax);
        CheckFlipToPosTarget(x);
        Fly(new Vector2(x, y), speedFlyNormal, false, roamed ??= Roamed);
    }

    private void Roamed() => StartCoroutine(nameof(FlyRandomStart), RoamDelay);

    /// <summary>The arena trigger: the roaming stops and the cycle opens.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (isDefeated || takeDameByPlayer)
        {
            return;
        }

        takeDameByPlayer = true;
        Transform.KillTweens();
        StopCoroutine(nameof(FlyRandomStart));
        BeforAttack1();
    }

    /// <summary>The opening: face the hero and wind up; the first dive follows.</summary>
    public void BeforAttack1()
    {
        CheckFlipToPlayer();
        numberAttack1 = 0;
        SetAnimation(anim_AttackNormal, false, 1f, opened ??= Attack1);
    }

    private void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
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

    /// <summary>Hits count once the fight is on; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (takeDameByPlayer)
        {
            HitEndingStun(_value);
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
    private void Fly(Vector2 to, float unitsPerSecond, bool linear, Action arrived)
    {
        Transform.KillTweens();
        posFlyTarget = to;
        afterFlight = arrived;
        var tween = Transform.TweenMove(new Vector3(to, Transform.Position.Z), unitsPerSecond).SetSpeedBased();
        if (linear)
        {
            tween.SetEase(Ease.Linear);
        }

        tween.OnComplete(flightDone ??= FlightDone);
    }

    private void FlightDone()
    {
        if (!isDefeated)
        {
            afterFlight?.Invoke();
        }
    }
}
