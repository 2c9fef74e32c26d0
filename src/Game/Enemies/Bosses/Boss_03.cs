using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 3, a flyer: patrols between its posts until the hero walks in; then flies to a random point,
/// dives beside the hero and strikes the ground, dives again into a stun, and after the stun fires a
/// volley of bullets from a side post, the right one first.
/// </summary>
public sealed partial class Boss_03 : BossBase, ISceneDataCheck
{
    /// <summary>The height at which the ground strike's crack lands: the arenas are built with their floor here.</summary>
    public const float CrackY = -3.71f;

    /// <summary>How far in front of the boss the crack lands.</summary>
    public const float CrackAhead = 0.85f;

    public Transform? transAttack2Right;
    public Transform? transAttack2Left;
    public float posYStun;
    public float posYFlyMax;
    public Transform? posAttack2_1;
    public Transform? posAttack2_2;

    public string anim_Attack2 = "attack2";
    public string anim_Run = "run";
    public string anim_Stun = "stun";
    public string anim_StunLoop = "stun_loop";

    /// <summary>Patrol speed, units per second; fight flights go 7 times as fast.</summary>
    public float speed = 0.5f;

    /// <summary>The next dive ends in the stun.</summary>
    public bool CheckStun;

    public bool takeDameByPlayer;

    /// <summary>The patrol heads for the right post.</summary>
    public bool moveToEnd = true;

    public GameObject? vfxEchant;

    public Camera? shake;

    /// <summary>The next volley is fired from the right post.</summary>
    public bool checkAttack2_Pos1 = true;

    private Tweener? flight;
    private Action? flightArrived;
    private Action? flightDone;
    private Action? patrolled;
    private Action? atRandomPoint;
    private Action? dived;
    private Action? atVolleyPost;
    private Action? gotUp;
    private Action? stunLoop;
    private Action? attack1Done;
    private Action? attack2Done;

    // What the flight under way goes on to: a volley or a dive after the random point, whom to face at the volley post.
    private bool stunAfterRandom;
    private Transform? volleyFacing;

    private float FightSpeed => 7f * speed;

    public (string Field, string Problem)? CheckSceneData() =>
        transAttack2Right == null ? (nameof(transAttack2Right), "boss 3 needs its right post")
        : transAttack2Left == null ? (nameof(transAttack2Left), "boss 3 needs its left post")
        : posAttack2_1 == null ? (nameof(posAttack2_1), "the volley needs the point its bullets fly from")
        : posAttack2_2 == null ? (nameof(posAttack2_2), "the volley needs the point its bullets appear at")
        : BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_Idle), anim_Idle),
            (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun), (nameof(anim_StunLoop), anim_StunLoop),
            (nameof(anim_StunHit), anim_StunHit))
        ?? BossRig.RepeatedStep(
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run), (nameof(anim_StunHit), anim_StunHit, nameof(anim_StunLoop), anim_StunLoop));

    protected override void Start()
    {
        MakeHandlers();
        SetAnimation(anim_Idle, true, 1f, null);
        StartData();
        ListenToRig(HandleAnimationStateEvent);

        BossMoveNormal();
        SpawnStartEchanBulletAttackVFX();
    }

    /// <summary>The patrol: to 1 below the post ahead, then back to the other.</summary>
    public void BossMoveNormal()
    {
        CheckFlip();
        var post = moveToEnd ? transAttack2Right : transAttack2Left;
        if (post == null)
        {
            return;
        }

        MakeHandlers();
        Fly(new Vector3(post.Position.X, post.Position.Y - 1f, 0f), speed, patrolled!);
    }

    private void Patrolled()
    {
        moveToEnd = !moveToEnd;
        BossMoveNormal();
    }

    /// <summary>Faces the patrol's heading whatever the art's own facing.</summary>
    public void CheckFlip()
    {
        var s = Transform.LocalScale;
        var ax = MathF.Abs(s.X);
        Transform.LocalScale = s with { X = moveToEnd ? -ax : ax };
    }

    public void SpawnStartEchanBulletAttackVFX()
    {
        if (posAttack2_2 == null || PoolingManager.TryGetInstance() is not { } pools)
        {
            return;
        }

        vfxEchant = pools.GetVFX(NamePrefabPool.EnchanctB3, posAttack2_2.Position, posAttack2_2);
        if (vfxEchant != null)
        {
            vfxEchant.SetActive(false);
        }
    }

    public override void SetTriggerPlayerTarget()
    {
        if (takeDameByPlayer || isDefeated)
        {
            return;
        }

        takeDameByPlayer = true;
        Transform.KillTweens();
        BossMoveToPosRandom(false);
    }

    /// <summary>
    /// A linear flight at <paramref name="unitsPerSecond"/>; the completion continues the cycle. One kept tween
    /// serves every flight: set again, it drops the flight under way as killing it did.
    /// </summary>
    private void Fly(Vector3 to, float unitsPerSecond, Action arrived)
    {
        MakeHandlers();
        flightArrived = arrived;
        if (!flight.PlayAgainTo(to, unitsPerSecond))
        {
            Transform.KillTweens();
            flight = Transform.TweenMove(to, unitsPerSecond).SetSpeedBased().SetEase(Ease.Linear).SetAutoKill(false).OnComplete(flightDone!);
        }
    }

    private void FlightDone()
    {
        if (!isDefeated)
        {
            flightArrived?.Invoke();
        }
    }

    /// <summary>The fight's handlers, made once: it goes round its cycle for as long as it lasts.</summary>
    private void MakeHandlers()
    {
        flightDone ??= FlightDone;
        patrolled ??= Patrolled;
        atRandomPoint ??= AtRandomPoint;
        dived ??= Dived;
        atVolleyPost ??= AtVolleyPost;
        gotUp ??= GotUp;
        stunLoop ??= PlayAnimStunLoop;
        attack1Done ??= CompletedAnimAttack1;
        attack2Done ??= CompletedAttack2;
    }

    private static float X(Transform? t, float fallback) => t != null ? t.Position.X : fallback;
}
