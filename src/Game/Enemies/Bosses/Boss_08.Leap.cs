using System.Numerics;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>Boss 8's leap out of sight, the warning that follows the hero, the crash where it stands, and the stun.</summary>
public sealed partial class Boss_08
{
    /// <summary>The leap: a scream, then kinematic and weightless through the take-off.</summary>
    public void BeforAttack3()
    {
        if (!Active)
        {
            return;
        }

        Invoke(nameof(PlaySoundScream), 0.3f);
        SetAnimation(anim_AttackNormal, false, 1f, roared ??= Roared);
    }

    private void Roared()
    {
        checkShowNoti = true;
        Invoke(nameof(PlaySoundJump), 0.3f);
        SetAnimation(anim_Stun, false, 1f, null);
        if (rb2 != null)
        {
            rb2.BodyType = RigidbodyType2D.Kinematic;
            rb2.GravityScale = 0f;
            rb2.Velocity = Vector2.Zero;
        }
    }

    /// <summary>The "jump" event: straight up to the top of the leap; the crash comes 3 s after arriving.</summary>
    private void JumpUp()
    {
        Transform.KillTweens();
        Transform.TweenMoveY(posYJumpMax, speedJumpUp).SetSpeedBased().OnComplete(risen ??= Risen);
    }

    private void Risen()
    {
        if (!isDefeated)
        {
            timeCountDownDelayJumpDown = AloftSeconds;
        }
    }

    /// <summary>Out of the view in the leap: the warning shows under the boss.</summary>
    protected override void OnBecameInvisible()
    {
        if (checkShowNoti && !isDefeated && notifiJump != null)
        {
            notifiJump.Transform.Position = new Vector3(Transform.Position.X, WarningY, 0f);
            notifiJump.SetActive(true);
        }
    }

    /// <summary>Back in view (falling): the warning goes and the fall is heard.</summary>
    protected override void OnBecameVisible()
    {
        if (notifiJump != null && notifiJump.ActiveSelf && !isDefeated)
        {
            notifiJump.SetActive(false);
            Audio?.Shot("Boss_Lv80_JumpDown");
        }
    }

    /// <summary>Each physics step aloft the warning closes a step-time fraction of its distance to the hero.</summary>
    private void FollowHeroWithWarning()
    {
        if (!checkShowNoti || notifiJump == null || !notifiJump.ActiveSelf || Player is not { } hero)
        {
            return;
        }

        var x = notifiJump.Transform.Position.X;
        var t = Math.Clamp(Time.FixedDeltaTime, 0f, 1f);
        notifiJump.Transform.Position = new Vector3(x + ((hero.Transform.Position.X - x) * t), WarningY, 0f);
    }

    /// <summary>The crash: from the top of the leap over the warning, falling under gravity with the landing sensor on.</summary>
    public void StartJumpDown()
    {
        if (!Active)
        {
            return;
        }

        checkShowNoti = false;
        triggerGround?.SetActive(true);
        var x = notifiJump != null ? notifiJump.Transform.Position.X : Transform.Position.X;
        Transform.Position = new Vector3(x, posYJumpMax, 0f);
        SetAnimation(anim_Stun1, true, 1f, null);
        if (rb2 != null)
        {
            rb2.BodyType = RigidbodyType2D.Dynamic;
            rb2.GravityScale = 1f;
        }
    }

    /// <summary>The landing sensor touched the ground: the body lies in its fallen place, then the stun.</summary>
    public void JumpTriggerGround()
    {
        if (!Active)
        {
            return;
        }

        if (coll2D != null)
        {
            var offset = coll2D.Offset;
            offsetBeforeLanding = offset.X;
            landingOffsetSet = true;
            coll2D.Offset = offset with { X = landingOffsetX };
        }

        SetAnimation(anim_Stun2, false, 1f, landed ??= Landed);
    }

    private void Landed() => LieStunned();

    /// <summary>The "attack stun" event: the ground shakes and the crash's hit box shows.</summary>
    private void CrashImpact()
    {
        shake?.Shake("SmallExplosion");
        Vibration.Vibrate(HapticTypes.Warning);
        triggerAttack3?.SetActive(true);
    }

    /// <summary>The stun's end (run out, or a hit): the collider back where it was, up again, then the opening.</summary>
    public override void PlayAnimEndStun()
    {
        _timeCountDown = 0f;
        if (coll2D != null && landingOffsetSet)
        {
            coll2D.Offset = coll2D.Offset with { X = offsetBeforeLanding };
            landingOffsetSet = false;
        }

        SetAnimation(anim_StunHit, false, 1f, recovered ??= BeforAttack1);
    }
}
