using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Enemies.Bosses;

public sealed partial class Boss_03
{

    /// <summary>To a random point at the flight height; 1.5 s later the volley (<paramref name="_checkStun"/>) or a dive.</summary>
    public void BossMoveToPosRandom(bool _checkStun)
    {
        SetAnimation(anim_Run, true, 1f, null);
        var here = Transform.Position.X;
        var x = Random.Range(X(transAttack2Left, here), X(transAttack2Right, here));
        CheckFlipToPosTarget(x);
        stunAfterRandom = _checkStun;
        MakeHandlers();
        Fly(new Vector3(x, posYFlyMax, 0f), FightSpeed, atRandomPoint!);
    }

    private void AtRandomPoint()
    {
        CheckFlipToPlayer();
        Invoke(stunAfterRandom ? nameof(MovePosAttack2) : nameof(MoveAttackPlayer), 1.5f);
    }

    /// <summary>Where a dive ends for a hero at <paramref name="heroX"/>: just right of the hero, left of it when that leaves the posts.</summary>
    public static float DiveX(float heroX, float leftX, float rightX) =>
        heroX + 1f > rightX && heroX - 1f >= leftX ? heroX - 1f : heroX + 1f;

    public void MoveAttackPlayer()
    {
        var here = Transform.Position.X;
        var heroX = Player is { } hero ? hero.Transform.Position.X : here;
        var x = DiveX(heroX, X(transAttack2Left, here), X(transAttack2Right, here));
        CheckFlipToPosTarget(x);
        MakeHandlers();
        Fly(new Vector3(x, posYStun, 0f), FightSpeed, dived!);
    }

    private void Dived()
    {
        CheckFlipToPlayer();
        if (CheckStun)
        {
            SetAnimation(anim_Stun, false, 1f, stunLoop);
        }
        else
        {
            SetAnimation(anim_Attack1, false, 1f, attack1Done);
        }
    }

    public void CompletedAnimAttack1()
    {
        CheckStun = true;
        BossMoveToPosRandom(false);
    }

    public void PlayAnimStunLoop()
    {
        StunWithMarker(anim_StunLoop);
    }

    public override void PlayAnimEndStun()
    {
        MakeHandlers();
        GetUp(gotUp!);
    }

    private void GotUp()
    {
        CheckStun = false;
        BossMoveToPosRandom(true);
    }

    /// <summary>The volley: to a side post (right first, then alternating), at the right post's height + 1.2.</summary>
    public void MovePosAttack2()
    {
        var post = checkAttack2_Pos1 ? transAttack2Right : transAttack2Left;
        checkAttack2_Pos1 = !checkAttack2_Pos1;
        var other = checkAttack2_Pos1 ? transAttack2Right : transAttack2Left;
        if (post == null || transAttack2Right == null)
        {
            return;
        }

        CheckFlipToPosTarget(post.Position.X);
        volleyFacing = other;
        MakeHandlers();
        Fly(new Vector3(post.Position.X, transAttack2Right.Position.Y + 1.2f, 0f), FightSpeed, atVolleyPost!);
    }

    private void AtVolleyPost()
    {
        CheckFlipToPosTarget(X(volleyFacing, Transform.Position.X));
        SetAnimation(anim_Attack2, false, 1f, attack2Done);
        Invoke(nameof(ActiveVFXEchant), 0.2f);
    }

    public void CompletedAttack2() => BossMoveToPosRandom(false);

    /// <summary>The charge glow at the muzzle: shown and its particles played.</summary>
    public void ActiveVFXEchant()
    {
        if (vfxEchant == null || isDefeated)
        {
            return;
        }

        vfxEchant.SetActive(true);
        vfxEchant.GetComponent<ParticleSystem>()?.Play();
    }

    private void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "attack":
                StrikeGround();
                break;
            case "attack1" or "attack2" or "attack3":
                SpawBullet();
                break;
        }
    }

    /// <summary>The ground strike: sound, shake, haptic and a crack 0.85 in front of the boss.</summary>
    private void StrikeGround()
    {
        Audio?.Shot("AttackNone");
        if (shake != null)
        {
            shake.Shake("AttackBoss");
        }

        BossLinks.Haptic();
        var x = Transform.Position.X + (Transform.LocalScale.X > 0f ? -CrackAhead : CrackAhead);
        PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.Crack, new Vector3(x, CrackY, 0f), null);
    }

    public void SpawBullet()
    {
        if (posAttack2_1 == null || posAttack2_2 == null || PoolingManager.TryGetInstance() is not { } pools)
        {
            return;
        }

        var d = (posAttack2_2.Position - posAttack2_1.Position).XY();
        var direction = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        var bullet = pools.GetObject(NamePrefabPool.BulletB3, posAttack2_2.Position, null);
        Audio?.Shot("Enemy8Attack");
        bullet?.GetComponent<BulletController>()?.AddForce(direction, 10f);
    }

    /// <summary>Hits count only once the fight is on; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (takeDameByPlayer)
        {
            HitEndingStun(_value);
        }
    }
}
