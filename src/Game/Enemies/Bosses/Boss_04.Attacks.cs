using System.Collections;
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Enemies.Bosses;

public sealed partial class Boss_04
{
    /// <summary>The cycle's choice after a run: a scream, then the stun or the slash; the next cycle does the other.</summary>
    public void CheckAttack2()
    {
        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv10_Scream");
        stunAfterScream = checkStun;
        MakeHandlers();
        SetAnimation(anim_Scream, false, 1f, screamedBeforeChoice);
        checkStun = !checkStun;
    }

    private void ScreamedBeforeChoice()
    {
        if (stunAfterScream)
        {
            PlayAnimStun();
        }
        else
        {
            SetAnimation(anim_Attack2, false, 1f, axeRain);
        }
    }

    public void PlayAnimStun()
    {
        MakeHandlers();
        SetAnimation(anim_Stun, false, 1f, stunLoop);
    }

    public void PlayAnimStunLoop()
    {
        StunWithMarker(anim_StunLoop);
    }

    public override void PlayAnimEndStun()
    {
        MakeHandlers();
        GetUp(axeRain!);
    }

    /// <summary>The axe rain: a scream, then the throw whose "attack_axe" events each send one axe up.</summary>
    public void PlayAnimAttack3()
    {
        Audio?.Shot("Boss_Lv10_Scream");
        MakeHandlers();
        SetAnimation(anim_Scream, false, 1f, screamedBeforeAxes);
    }

    private void ScreamedBeforeAxes()
    {
        CheckFlipToPlayer();
        SetAnimation(anim_Attack3, false, 1f, attack3Done);
    }

    public void CompletedAttack3()
    {
        numberAxe = 0;
        SetAnimation(anim_Idle, true, 1f, null);
        Invoke(nameof(PlayWalkToPlayer), 1f);
    }

    public void SpawAxe()
    {
        numberAxe++;
        if (PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.Axe_Boss) is not { } axeObject)
        {
            return;
        }

        axeObject.Transform.Position = posAttack3 != null ? posAttack3.Position : Transform.Position;
        axeObject.SetActive(true);
        var axe = axeObject.GetComponent<AxeController>();
        if (axe != null)
        {
            axe.checkAttack = false;
            axe.AddForce(new Vector2(0f, 1f), forceBoom);
        }

        StartCoroutine(AxeDown(numberAxe, axeObject));
    }

    /// <summary>The warning where axe <paramref name="n"/> will land (the hero's x for the first), then the fall 2 s later.</summary>
    public IEnumerator AxeDown(int n, GameObject axeObject)
    {
        var heroX = HeroX;
        var x = n == 1 ? heroX : Random.Range(posAttackAxe1 != null ? posAttackAxe1.Position.X : heroX, posAttackAxe2 != null ? posAttackAxe2.Position.X : heroX);
        var warning = n == 1 ? noti1 : n == 2 ? noti2 : noti3;
        if (warning != null)
        {
            warning.Transform.Position = new Vector3(x, WarningY, 0f);
            warning.SetActive(true);
        }

        yield return WaitForSeconds.Of(2f);
        if (warning != null)
        {
            warning.SetActive(false);
        }

        var axe = axeObject.GetComponent<AxeController>();
        axe?.SetIdle();
        axeObject.Transform.Position = new Vector3(x, posAttackAxe1 != null ? posAttackAxe1.Position.Y : Transform.Position.Y, 0f);
        if (axe != null)
        {
            axe.checkAttack = true;
            axe.AddForce(new Vector2(0f, -1f), forceBoom);
        }
    }

    /// <summary>The slash flies to the boss's front at 0.6 of the axe impulse, its art mirrored by the facing.</summary>
    private void ThrowWindSlash()
    {
        if (PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.WindSlash, Transform.Position, null) is not { } slash)
        {
            return;
        }

        Attack2_Wind = slash;
        var s = Transform.LocalScale.X > 0f ? 1f : -1f;
        slash.GetComponent<WindEff>()?.AddForce(new Vector2(-s, 0f), 0.6f * forceBoom);
        var scale = slash.Transform.LocalScale;
        slash.Transform.LocalScale = new Vector3(s * MathF.Abs(scale.X), scale.Y, 1f);
    }

    private void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        switch (e.Name)
        {
            case "attack2_end":
                ThrowWindSlash();
                break;
            case "attack" or "attack2":
                if (shake != null)
                {
                    shake.Shake("AttackBoss");
                }

                Audio?.Shot("AttackNone");
                BossLinks.Haptic();
                break;
            case "attack_axe":
                SpawAxe();
                break;
        }
    }

    /// <summary>The first hit before the fight only starts it; after that hits count, and one in the stun ends it.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (isDefeated)
        {
            return;
        }

        if (!takeDameByPlayer)
        {
            takeDameByPlayer = true;
            PlayEffTakeDame();
            CheckFlipToPlayer();
            PlayAnimScream();
            return;
        }

        var stunned = _timeCountDown > 0f;
        base.TakeDameByPlayer(_value);
        if (stunned && !isDefeated)
        {
            PlayAnimEndStun();
        }
    }

    /// <summary>The warnings go first, so no mark of a pending axe outlives the boss.</summary>
    public override void DefeatBoss()
    {
        foreach (var noti in (ReadOnlySpan<GameObject?>)[noti1, noti2, noti3])
        {
            if (noti != null)
            {
                noti.SetActive(false);
            }
        }

        base.DefeatBoss();
    }
}
