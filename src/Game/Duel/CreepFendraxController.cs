using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>The creep of steps 1 to 4: runs in with its sword drawn.</summary>
public sealed class CreepFendraxController : EnemyFendraxController
{
    public override void Fight()
    {
        if (!isActive)
        {
            return;
        }

        enemyAnimationController?.SetAnimation(CharacterState.RunSword, true, 1f, false);
        Transform.TweenMoveX(posMoveXAttack, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            EnemyAttackAnim();
            Transform.KillTweens();
        });
    }

    /// <summary>Steps back into view from its start: 0.5 s, then the 1 s run of <see cref="Fight"/>.</summary>
    public override void DelayFightNextStep()
    {
        if (!isActive)
        {
            return;
        }

        Transform.KillTweens();
        Transform.Position = new System.Numerics.Vector3(startPos.X, startPos.Y, 0f);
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
        GameConfig.FendraxCreepSkinSelectedID = Random.Range(0, 4);
        enemyAnimationController?.SetSkinPlayer();
        this.PostEvent(EventID.UpdateFendraxModeEnemyLevel);
    }
}
