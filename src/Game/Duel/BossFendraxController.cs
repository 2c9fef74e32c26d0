/*
 * Overrides the approach with one jump to posMoveXAttack, keeping height and depth, and saves the
 * skin choice under the boss's own setting.
 */
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>The boss of step 5: leaps into the fight.</summary>
public sealed class BossFendraxController : EnemyFendraxController
{
    protected override Tweener Approach()
    {
        enemyAnimationController?.SetAnimation(CharacterState.Jump, true, 1f, false);
        var target = new Vector3(posMoveXAttack, Transform.Position.Y, Transform.Position.Z);
        return Transform.TweenJump(target, 2f, 1, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
    }

    /// <summary>
    /// The upper bound is exclusive, so this stores 1 to 7.
    /// </summary>
    protected override void StoreRandomSkinID() => GameConfig.FendraxBossSkinSelectedID = Random.Range(1, 8);
}
