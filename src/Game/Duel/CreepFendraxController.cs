using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>The creep of steps 1 to 4: runs in with its sword drawn.</summary>
public sealed class CreepFendraxController : EnemyFendraxController
{
    /// <summary>A 1 s run; after <see cref="EnemyFendraxController.DelayFightNextStep"/> it follows the 0.5 s step back into view.</summary>
    protected override Tweener Approach()
    {
        enemyAnimationController?.SetAnimation(CharacterState.RunSword, true, 1f, false);
        return Transform.TweenMoveX(posMoveXAttack, 1f).SetEase(Ease.Linear);
    }

    protected override void StoreRandomSkinID() => GameConfig.FendraxCreepSkinSelectedID = Random.Range(0, 4);
}
