using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>The ground charge: built and reachable by call, though the cycle never enters it.</summary>
public sealed partial class Boss_04
{
    public void PlayAnimAttack2()
    {
        Audio?.Shot("Boss_Lv10_Scream");
        MakeHandlers();
        SetAnimation(anim_Scream, false, 1f, chargeScreamed);
    }

    private void ChargeScreamed()
    {
        var heroX = HeroX;
        vectorAttack2 = heroX < Transform.Position.X ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv40_Scream");
    }

    public void OnCompletedAnimAttack2_1()
    {
        moveAttackRun = true;
        SetAnimation(anim_Attack2, true, 1f, null);
        if (triggerAttackGround != null)
        {
            triggerAttackGround.SetActive(true);
        }
    }

    /// <summary>The sensor reached the ground: a push back, the shake, and the stun.</summary>
    public void CheckAttackGround()
    {
        if (isDefeated)
        {
            return;
        }

        rb2?.AddForce(vectorAttack2 * -70f);
        moveAttackRun = false;
        if (shake != null)
        {
            shake.Shake("SmallExplosion");
        }

        Audio?.Shot("Boss_Lv40_AttackGround");
        BossLinks.Haptic();
        MakeHandlers();
        SetAnimation(anim_Stun, false, 1f, stunLoop);
    }
}
