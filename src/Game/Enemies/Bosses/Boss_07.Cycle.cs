using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>Boss 7's two dives, its flights to its own end and to the centre, the fire rain and the stun.</summary>
public sealed partial class Boss_07
{
    /// <summary>Where the first dive ends, beside the hero and up to its chest.</summary>
    public static readonly Vector2 Dive1 = new(2f, 0.772f);

    /// <summary>Where the second dive ends, beside the hero and lower.</summary>
    public static readonly Vector2 Dive2 = new(2.16f, 0.362f);

    /// <summary>The warnings hang this far under the flight area's top.</summary>
    public const float WarningDrop = 0.2f;

    /// <summary>Seconds from the warnings to the fire balls.</summary>
    public const float WarningTime = 1.5f;

    /// <summary>How far the stunned boss sinks.</summary>
    public const float StunSink = 0.6f;

    /// <summary>The first dive: beside the hero at chest height, then the swing.</summary>
    public void Attack1()
    {
        var hero = HeroAt();
        var x = DiveX(hero.X, Dive1.X, posXFlyMin, posXFlyMax);
        posXTarget = x;
        Dive(new Vector2(x, hero.Y + Dive1.Y), dived1 ??= Dived1);
    }

    private void Dived1()
    {
        CheckFlipToPlayer();
        Tilt(35f);
        SetAnimation(anim_Attack1, false, 1f, attacked1 ??= CompetedAttack1);
    }

    /// <summary>After the first swing: up to the end of the flight area on the boss's own side.</summary>
    public void CompetedAttack1() => FlyToOwnEnd();

    /// <summary>The second dive: beside the hero, lower, then the second attack.</summary>
    public override void Attack2()
    {
        if (isDefeated)
        {
            return;
        }

        var hero = HeroAt();
        var x = DiveX(hero.X, Dive2.X, posXFlyMin, posXFlyMax);
        Dive(new Vector2(x, hero.Y + Dive2.Y), dived2 ??= Dived2);
    }

    private void Dived2()
    {
        CheckFlipToPlayer();
        Tilt(15f);
        Invoke(nameof(PlaySoundAttack2), 0.4f);
        SetAnimation(anim_Attack2, false, 1f, attacked2 ??= CompetedAttack2);
    }

    /// <summary>After the second attack: to the centre of the flight area.</summary>
    public void CompetedAttack2() => FlyToCentre(atCentre ??= AtCentre);

    private void AtCentre()
    {
        Invoke(nameof(PlaySoundScream), 0.2f);
        SetAnimation(anim_AttackNormal, false, 1f, screamed ??= Attack3);
    }

    /// <summary>The fire rain: the warnings of a random pattern, and the fall into the stun.</summary>
    public void Attack3()
    {
        ShowNotifi();
        Invoke(nameof(PlaySoundBoom), 0.2f);
        SetAnimation(anim_Stun, false, 1f, fell ??= PlayAnimStunLoop);
    }

    /// <summary>Warning i over point i of a random pattern, at the flight area's top less 0.2; the fire follows 1.5 s later.</summary>
    public void ShowNotifi()
    {
        if (perentNotifis == null || posSpawFires.Count == 0)
        {
            return;
        }

        indexListPosSpaw = Random.Range(0, posSpawFires.Count);
        var points = posSpawFires[indexListPosSpaw].listVector2;
        var warnings = perentNotifis.Transform;
        for (var i = 0; i < warnings.ChildCount; i++)
        {
            var warning = warnings.GetChild(i);
            var shown = i < points.Count;
            if (shown)
            {
                warning.Position = new Vector3(points[i].X, posYFlyMax - WarningDrop, 0f);
            }

            warning.GameObject.SetActive(shown);
        }

        perentNotifis.SetActive(true);
        Invoke(nameof(CallFire), WarningTime);
    }

    /// <summary>The warnings go; while the boss is still there, fire ball i appears at point i of the pattern.</summary>
    public void CallFire()
    {
        if (perentNotifis != null)
        {
            perentNotifis.SetActive(false);
        }

        if (isDefeated || !GameObject.ActiveInHierarchy || perentSetPos == null || indexListPosSpaw >= posSpawFires.Count)
        {
            return;
        }

        var points = posSpawFires[indexListPosSpaw].listVector2;
        var balls = perentSetPos.Transform;
        for (var i = 0; i < balls.ChildCount && i < points.Count; i++)
        {
            var ball = balls.GetChild(i);
            ball.Position = new Vector3(points[i], 0f);
            ball.GameObject.SetActive(true);
        }
    }

    /// <summary>The stun: no marker and no sound; the boss sinks a little while it lasts.</summary>
    public void PlayAnimStunLoop()
    {
        _timeCountDown = timeCountDownStun;
        SetAnimation(anim_StunLoop, true, 1f, null);
        var p = Transform.Position;
        Fly(new Vector2(p.X, p.Y - StunSink), speedFlyNormal, false, null);
    }

    /// <summary>The stun ends (time or a hit): the sinking stops and the opening starts again, facing the hero.</summary>
    public override void PlayAnimEndStun()
    {
        Transform.KillTweens();
        _timeCountDown = 0f;
        CheckFlipToPlayer();
        BeforAttack1();
    }

    private void Dive(Vector2 target, Action arrived)
    {
        CheckFlipToPosTarget(target.X);
        SetAnimation(anim_Run, true, 1f, null);
        Fly(target, speedFlyRun, true, arrived);
    }

    /// <summary>Leans into the attack: <paramref name="degrees"/> when the x scale is negative, else its negative, in 0.5 s.</summary>
    private void Tilt(float degrees) => Transform.TweenRotate(Transform.LocalScale.X < 0f ? degrees : -degrees, 0.5f);

    private Vector2 HeroAt() => Player is { } hero ? hero.Transform.Position.XY() : Transform.Position.XY();
}
