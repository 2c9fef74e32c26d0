using System.Collections;
using System.Numerics;

namespace Game.Enemies.Bosses;

public sealed partial class Boss_01
{
    /// <summary>After <paramref name="timeDelay"/> s a scream, then the spikes (odd phases) or a jump run (even ones).</summary>
    public IEnumerator ChooseNextAction(float timeDelay)
    {
        yield return new WaitForSeconds(timeDelay);
        if (isDefeated)
        {
            yield break;
        }

        CheckFlipToPlayer();
        Audio?.Shot("Boss_Lv10_Scream");
        SetAnimation(anim_Scream, false, 1f, () =>
        {
            if (numberAttack % 2 != 0)
            {
                StartCoroutine(SpikesShot());
            }
            else
            {
                jumpCount = Random.Range(3, 5);
                ChooseDirection();
                StartJump();
            }

            numberAttack++;
        });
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

    public IEnumerator SpikesShot()
    {
        SetAnimation(anim_Attack1, false, 1f, () =>
        {
            SetAnimation(anim_Idle, true, 1f, null);
            StartCoroutine(ChooseNextAction(2f));
        });
        yield return new WaitForSeconds(5f);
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
        GetUp(() =>
        {
            SetAnimation(anim_Idle, true, 1f, null);
            StartCoroutine(ChooseNextAction(0f));
        });
    }

    /// <summary>Every hit counts; one during a stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value) => HitEndingStun(_value);
}
