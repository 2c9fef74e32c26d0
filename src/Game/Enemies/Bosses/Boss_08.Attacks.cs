using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>Boss 8's banana wave at the far end and its two throws from the other one.</summary>
public sealed partial class Boss_08
{
    /// <summary>The impulse a thrown banana leaves the hand with.</summary>
    public const float ThrowForce = 4.5f;

    /// <summary>The wave: face back across the arena and slam; 1 s after the slam's end, the run back.</summary>
    public override void PlayAnimAttack1()
    {
        FaceBack();
        SetAnimation(anim_Attack1, false, 1f, waved ??= Waved);
    }

    private void Waved()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        Invoke(nameof(BeforAttack2), 1f);
    }

    /// <summary>The "attack1" event: the bananas rise toward the far end, the ground shakes, the slam's hit box shows.</summary>
    private void Slam()
    {
        attack1Manager?.ActiveAttack(vectorMove.X == 1f);
        shake?.Shake("AttackBoss");
        Audio?.Shot("Boss_Lv80_Attack1");
        Vibration.Vibrate(HapticTypes.HeavyImpact);
        triggerAttack1?.SetActive(true);
    }

    /// <summary>The run back to the other end, where the throws come.</summary>
    public void BeforAttack2()
    {
        if (!Active)
        {
            return;
        }

        checkPlayAnimAttack1 = false;
        checkRun = true;
        SetAnimation(anim_Run, true, 1f, null);
        var wasRight = vectorMove.X == 1f;
        vectorMove = -vectorMove;
        posXTarget = wasRight ? posXMove_Min : posXMove_Max;
        CheckFlipToPosTarget(posXTarget);
    }

    public override void PlayAnimAttack2()
    {
        FaceBack();
        numberAttack2 = 0;
        Attack2();
    }

    /// <summary>One throw; 2 s after its end the next one, or the leap after the second.</summary>
    public void Attack2()
    {
        if (!Active)
        {
            return;
        }

        numberAttack2++;
        SetAnimation(anim_Attack2, false, 1f, threw ??= Threw);
    }

    private void Threw()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        Invoke(numberAttack2 > 1 ? nameof(BeforAttack3) : nameof(Attack2), 2f);
    }

    /// <summary>The "attack2" event: a pooled banana from the hand, thrown back across the arena.</summary>
    private void ThrowBanana()
    {
        Audio?.Shot("Boss_Lv80_Attack2");
        if (PoolingManager.TryGetInstance() is not { } pools)
        {
            return;
        }

        var at = posSpawBananaAttack2 != null ? posSpawBananaAttack2.Position : Transform.Position;
        var banana = pools.GetObject(NamePrefabPool.BananaBoss8, at, null);
        banana?.GetComponent<BananaAttack2_Boss8>()?.AddForce(-vectorMove, ThrowForce);
    }
}
