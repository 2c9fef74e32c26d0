using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 2: walks between the arena ends until the hero walks in or strikes it; then screams and slashes,
/// charges to a point picked from the hero's position, slashes again and, when one of its two minions
/// is missing, summons new ones and falls into a stun.
/// </summary>
public sealed partial class Boss_02 : BossBase
{
    /// <summary>Arena ends; <see cref="transEnd"/> lies at smaller x.</summary>
    public Transform? transStart;
    public Transform? transEnd;

    public string anim_Attack2 = "attack2";
    public string anim_Attack3 = "attack3";
    public string anim_Die = "die";
    public string anim_Run = "run";
    public string anim_Walk = "walk";
    public string anim_Scream = "scream";
    public string anim_Stun = "stun";
    public string anim_StunLoop = "stun_loop";

    public float maxSpeed = 2f;

    /// <summary>Impulse per physics step while walking; the charge uses 3.5 times it.</summary>
    public float forceToApply = 1f;

    public GameObject? targetAttackPlayer;

    /// <summary>Minion templates: entry 0 a jumping chaser, the others chasing bombers.</summary>
    public GameObject[] ObjEnemy = [];

    public Transform? transSpawEnemy1;
    public Transform? transSpawEnemy2;

    public Camera? shake;

    public bool moveNomal = true;
    public bool moveRun;
    public bool moveToEnd = true;

    /// <summary>Sword hits count.</summary>
    public bool takeDameByPlayer;

    public GameObject? noti1;
    public GameObject? noti2;

    public int countAttack;

    public float posXTarget;

    public GameObject? enemy1;
    public GameObject? enemy2;

    // Both summon points may draw the same template.
    private readonly MinionStock minions = new();

    // Animation handlers, made once: a fight goes round its cycle for as long as it lasts.
    private Action? screamed;
    private Action? slashed;
    private Action? run;
    private Action? screamedAfterRun;
    private Action? slashedAfterRun;
    private Action? roared;
    private Action? reeled;
    private Action? gotUp;

    private float EndX => transEnd != null ? transEnd.Position.X : Transform.Position.X;

    private float StartX => transStart != null ? transStart.Position.X : Transform.Position.X;

    protected override void Start()
    {
        if (targetAttackPlayer != null)
        {
            targetAttackPlayer.SetActive(false);
        }

        StartData();
        minions.Make(ObjEnemy, 2);
        screamed = Screamed;
        slashed = CompletedAnimAttack;
        run = RunToTarget;
        screamedAfterRun = ScreamedAfterRun;
        slashedAfterRun = SlashedAfterRun;
        roared = Roared;
        reeled = Reeled;
        gotUp = GotUp;
        SetAnimation(anim_Walk, true, 1f, null);
        ListenToRig(OnSkeletonEvent);
    }

    protected override void FixedUpdate()
    {
        if (isDefeated || rb2 == null)
        {
            return;
        }

        if (moveNomal)
        {
            Patrol(rb2);
        }
        else if (moveRun)
        {
            Charge(rb2);
        }
    }

    private void Patrol(Rigidbody2D body)
    {
        var x = Transform.Position.X;
        if (moveToEnd && x < EndX)
        {
            moveToEnd = false;
        }
        else if (!moveToEnd && x > StartX)
        {
            moveToEnd = true;
        }

        CheckFlipToPosTarget(moveToEnd ? x - 1f : x + 1f);
        Push(body, maxSpeed, forceToApply);
    }

    private void Charge(Rigidbody2D body)
    {
        var x = Transform.Position.X;
        var reached = moveToEnd ? x <= posXTarget : x >= posXTarget;
        if (reached)
        {
            moveRun = false;
            if (targetAttackPlayer != null)
            {
                targetAttackPlayer.SetActive(false);
            }

            AttackAfterRun();
        }

        Push(body, 2.5f * maxSpeed, 3.5f * forceToApply);
    }

    /// <summary>An impulse along the heading below the speed cap; at or above it the speed is clamped.</summary>
    private void Push(Rigidbody2D body, float cap, float force)
    {
        var vx = body.Velocity.X;
        if (MathF.Abs(vx) < cap)
        {
            body.AddForce(new Vector2(moveToEnd ? -force : force, 0f), ForceMode2D.Impulse);
        }
        else
        {
            body.Velocity = body.Velocity with { X = MathF.Sign(vx) * cap };
        }
    }

    /// <summary>The arena trigger: starts the fight while the boss still patrols.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (moveNomal && !isDefeated)
        {
            StartFight();
        }
    }

    private void StartFight()
    {
        moveNomal = false;
        StartScream();
    }

    /// <summary>Scream, then a slash; the slash leads to the charge.</summary>
    public void StartScream()
    {
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, screamed ??= Screamed);
    }

    private void Screamed()
    {
        CheckFlipToPlayer();
        SetAnimation(anim_Attack3, false, 1f, slashed ??= CompletedAnimAttack);
    }

    public void CompletedAnimAttack()
    {
        countAttack = 0;
        takeDameByPlayer = true;
        posXTarget = ChargeTarget(HeroX, StartX, EndX);
        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, run ??= RunToTarget);
    }

    /// <summary>Where a charge ends for a hero at <paramref name="heroX"/> in the arena from <paramref name="endX"/> (left) to <paramref name="startX"/>.</summary>
    public static float ChargeTarget(float heroX, float startX, float endX)
    {
        var target = heroX;
        if (heroX < endX)
        {
            target = endX;
            if (heroX < endX - 2f)
            {
                target = startX;
            }
        }

        if (heroX > startX)
        {
            target = startX;
            if (heroX > endX + 2f)
            {
                target = endX;
            }
        }

        return target;
    }

    public void RunToTarget()
    {
        CheckFlipToPosTarget(posXTarget);
        moveRun = true;
        moveToEnd = Transform.Position.X > posXTarget;
        SetAnimation(anim_Run, true, 1f, null);
    }

    public void AttackAfterRun()
    {
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, screamedAfterRun ??= ScreamedAfterRun);
    }

    private void ScreamedAfterRun()
    {
        CheckFlipToPlayer();
        SetAnimation(anim_Attack3, false, 1f, slashedAfterRun ??= SlashedAfterRun);
    }

    private void SlashedAfterRun()
    {
        if (BossSummon.IsMissing(enemy1) || BossSummon.IsMissing(enemy2))
        {
            Summon();
        }
        else
        {
            StartScream();
        }
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated || e.Name != "attack" || currentAnimName != anim_Attack3)
        {
            return;
        }

        Audio?.Shot("AttackNone");
        if (countAttack == 1)
        {
            if (shake != null)
            {
                shake.Shake("AttackBoss");
            }

            BossLinks.Haptic();
        }

        countAttack++;
    }
}
