using System.Collections;
using System.Numerics;

namespace Game.Enemies.Bosses;

public sealed partial class Boss_01
{
    /// <summary>After <paramref name="timeDelay"/> s a scream, then the spikes (odd phases) or a jump run (even ones).</summary>
    public void ChooseNextAction(float timeDelay)
    {
        MakeSteps();
        nextAction!.Start(timeDelay);
    }

    private void MakeSteps()
    {
        landing ??= new DelayedCall(this, "Landing", Landed, Land);
        nextAction ??= new DelayedCall(this, nameof(ChooseNextAction), Scream);
        spikes ??= new DelayedCall(this, nameof(SpikesShot), PutSpikesAway, Shoot);
        toJumpUp ??= ToJumpUp;
        toIdle ??= ToIdle;
        chosen ??= Chosen;
        shot ??= Shot;
        gotUp ??= GotUp;
    }

    private void Scream()
    {
        if (isDefeated)
        {
            return;
        }

        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, chosen ??= Chosen);
    }

    private void Chosen()
    {
        if (numberAttack % 2 != 0)
        {
            MakeSteps();
            spikes!.Start(5f);
        }
        else
        {
            jumpCount = Random.Range(3, 5);
            ChooseDirection();
            StartJump();
        }

        numberAttack++;
    }

    /// <summary>Inside the free range either way with equal chance; outside it the edge rule of the jump decides.</summary>
    public void ChooseDirection()
    {
        var x = Transform.LocalPosition.X;
        if (x < minX || x > maxX)
        {
            return;
        }

        if (Random.Range(0, 2) == 0)
        {
            FaceJump(towardPlusX: true);
        }
        else
        {
            FaceJump(towardPlusX: false);
        }
    }

    private void FaceJump(bool towardPlusX)
    {
        mJumpForce = towardPlusX ? jumpForce : new Vector2(-jumpForce.X, jumpForce.Y);
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = towardPlusX ? -startScaleX : startScaleX };
    }

    /// <summary>One jump; a run keeps its direction until it crosses an edge of the range, then turns.</summary>
    public void StartJump()
    {
        if (isDefeated)
        {
            return;
        }

        var x = Transform.LocalPosition.X;
        if (x < minX)
        {
            FaceJump(towardPlusX: true);
        }
        else if (x > maxX)
        {
            FaceJump(towardPlusX: false);
        }

        SetAnimationWithEvents(anim_JumpUp, false, 1f);
    }

    /// <summary>The volley: the attack animation (its event lets the spikes go), then they are put away 5 s on.</summary>
    public IEnumerator SpikesShot()
    {
        Shoot();
        yield return WaitForSeconds.Of(5f);
        PutSpikesAway();
    }

    private void Shoot() => SetAnimation(anim_Attack1, false, 1f, shot ??= Shot);

    private void Shot()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        ChooseNextAction(2f);
    }

    private void PutSpikesAway()
    {
        if (arrows != null)
        {
            arrows.SetActive(false);
        }
    }

    public void SetStun()
    {
        Audio?.Shot("Boss_Stun");
        SetAnimation(anim_Stun, true, 1f, null);
        BeginStun();
    }

    public override void PlayAnimEndStun()
    {
        GetUp(gotUp ??= GotUp);
    }

    private void GotUp()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        ChooseNextAction(0f);
    }

    /// <summary>Every hit counts; one during a stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value) => HitEndingStun(_value);
}
