using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>Boss 9's bolt dives, its summons, its two sweeps and its sinking stun.</summary>
public sealed partial class Boss_09
{
    /// <summary>The first sweep's columns, left to right, and the second's, right to left: a strike falls at x = c - 5.5.</summary>
    private static readonly int[] SweepRight = [0, 1, 2, 3, 4, 5, 6, 7, 8];
    private static readonly int[] SweepLeft = [10, 9, 8, 7, 6, 5, 4, 3, 2];

    /// <summary>A bolt dive: beside the hero, a little above its head at the lowest; the strike at its spot follows.</summary>
    public void Attack1()
    {
        numberAttack1++;
        var r = Random.Range(2f, 4.5f);
        var heroY = Player is { } hero ? hero.Transform.Position.Y : Transform.Position.Y;
        var x = DiveX(HeroX, r, posXFlyMin, posXFlyMax);
        var y = Random.Range(heroY + 0.772f, posYFlyMax);
        CheckFlipToPosTarget(x);
        SetAnimation(anim_Run, true, 1f, null);
        Fly(new Vector2(x, y), speedFlyRun, true, dived ??= Dived);
    }

    /// <summary>The dive's end: the strike is aimed at where the hero stands now, whatever it does next.</summary>
    private void Dived()
    {
        CheckFlipToPlayer();
        posXTarget = HeroX;
        SetAnimation(anim_Attack1, false, 1f, struck ??= CompetedAttack1);
    }

    /// <summary>After the strike: a second dive, or the flight to the end on the boss's own side.</summary>
    public void CompetedAttack1()
    {
        if (numberAttack1 < 2)
        {
            Attack1();
            return;
        }

        FlyToOwnEnd();
    }

    /// <summary>The summons; its "attack2" event fills the slots, its end sends the boss to the centre.</summary>
    public override void Attack2()
    {
        if (!isDefeated)
        {
            SetAnimation(anim_Attack2, false, 1f, summoned ??= CompetedAttack2);
        }
    }

    /// <summary>Each empty slot gets a new chaser from a random template, held still 2 s behind its warning.</summary>
    public void FillSlots()
    {
        BossSummon.Fill(this, ObjEnemy, ref enemy1, transSpawEnemy1, noti1, nameof(SetDelayShowNoti1), minions);
        BossSummon.Fill(this, ObjEnemy, ref enemy2, transSpawEnemy2, noti2, nameof(SetDelayShowNoti2), minions);
    }

    public void SetDelayShowNoti1() => BossSummon.Hide(noti1);

    public void SetDelayShowNoti2() => BossSummon.Hide(noti2);

    /// <summary>To the centre of the flight area; a wind-up there, then the first sweep.</summary>
    public void CompetedAttack2() => FlyToCentre(atCentre ??= AtCentre);

    private void AtCentre() => SetAnimation(anim_AttackNormal, false, 1f, screamed ??= FirstSweep);

    private void FirstSweep()
    {
        indexSpawVFXAttack3 = 0;
        Attack3();
    }

    /// <summary>A sweep: the boss rears up, then calls its strikes.</summary>
    public void Attack3()
    {
        indexSpawVFXAttack3++;
        SetAnimation(anim_Stun, false, 1f, stunStarted ??= StartSweep);
    }

    private void StartSweep()
    {
        SetAnimation(anim_Stun1, true, 1f, null);
        if (indexSpawVFXAttack3 == 1)
        {
            StartCoroutine(nameof(SpawLightningType1));
        }
        else if (indexSpawVFXAttack3 == 2)
        {
            StartCoroutine(nameof(SpawLightningType2));
        }
    }

    public System.Collections.IEnumerator SpawLightningType1() => Sweep(SweepRight, true);

    public System.Collections.IEnumerator SpawLightningType2() => Sweep(SweepLeft, true);

    /// <summary>Not called: a sweep over 5, 4, 8, 7, 6, 5, 4, 3, 2 without sound.</summary>
    public System.Collections.IEnumerator SpawLightningType3() => Sweep([5, 4, 8, 7, 6, 5, 4, 3, 2], false);

    /// <summary>Not called: summons only while a slot is empty, else goes straight to the centre.</summary>
    public void CheckAttack2()
    {
        if (BossSummon.IsMissing(enemy1) || BossSummon.IsMissing(enemy2))
        {
            Attack2();
        }
        else
        {
            CompetedAttack2();
        }
    }

    private System.Collections.IEnumerator Sweep(int[] columns, bool sound)
    {
        if (sound)
        {
            Audio?.Shot("Boss_Lv90_Boom");
        }

        listSpaw.Clear();
        listSpaw.AddRange(columns);
        var pools = PoolingManager.TryGetInstance();
        for (var i = 0; i < listSpaw.Count; i++)
        {
            var x = listSpaw[i] - 5.5f;
            pools?.GetVFXBoss9(new Vector3(x, posYGround, 0f), new Vector3(x, StrikeFromY, 0f));
            yield return WaitForSeconds.Of(timeDelaySpawVFXAttack3);
        }

        EndAttack3();
    }

    /// <summary>After a sweep's last strike: the boss settles; then the second sweep, or the stun after it.</summary>
    public void EndAttack3() => SetAnimation(anim_Stun2, false, 1f, sweepEnded ??= SweepEnded);

    private void SweepEnded()
    {
        if (indexSpawVFXAttack3 < 2)
        {
            Attack3();
        }
        else
        {
            PlayAnimStunLoop();
        }
    }

    /// <summary>The stun: the countdown runs while the boss sinks 0.8 (no marker, no sound).</summary>
    public void PlayAnimStunLoop()
    {
        _timeCountDown = timeCountDownStun;
        SetAnimation(anim_StunLoop, true, 1f, null);
        Transform.KillTweens();
        Transform.TweenMoveY(Transform.Position.Y - 0.8f, speedFlyNormal).SetSpeedBased();
    }

    /// <summary>The stun's end: back to the centre at fight speed, then the cycle opens again.</summary>
    public override void PlayAnimEndStun()
    {
        Transform.KillTweens();
        _timeCountDown = 0f;
        FlyToCentre(backAtCentre ??= BeforAttack1);
    }
}
