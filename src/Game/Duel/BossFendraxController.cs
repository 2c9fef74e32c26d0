using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>The boss of step 5: leaps into the fight.</summary>
public sealed class BossFendraxController : EnemyFendraxController
{
    public override void Fight()
    {
        if (!isActive)
        {
            return;
        }

        enemyAnimationController?.SetAnimation(CharacterState.Jump, true, 1f, false);
        var target = new Vector3(posMoveXAttack, Transform.Position.Y, Transform.Position.Z);
        Transform.TweenJump(target, 2f, 1, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() =>
        {
            EnemyAttackAnim();
            Transform.KillTweens();
        });
    }

    public override void DelayFightNextStep()
    {
        if (!isActive)
        {
            return;
        }

        Transform.KillTweens();
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        enemyAnimationController?.SetAnimation(CharacterState.Idle, true, 1f, false);
        Transform.TweenMoveX(startPos.X - 1f, 0.5f).SetEase(Ease.OutBack).OnComplete(Fight);
    }

    public override void EnemyAttackAnim()
    {
        if (isActive)
        {
            StartAttackLoop();
        }
    }

    public override void RandomSkinID()
    {
        GameConfig.FendraxBossSkinSelectedID = Random.Range(1, 8);
        enemyAnimationController?.SetSkinPlayer();
        this.PostEvent(EventID.UpdateFendraxModeEnemyLevel);
    }
}
