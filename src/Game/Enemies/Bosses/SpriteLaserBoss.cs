namespace Game.Enemies.Bosses;

/// <summary>
/// A sprite laser carried by a boss: its beam points along the laser's right axis while the boss's x scale
/// is positive and the other way while it is mirrored, so the beam follows the way the boss faces.
/// </summary>
public sealed class SpriteLaserBoss : SpriteLaser
{
    public Transform? boss;

    protected override bool RaycastHitFire(out RaycastHit2D hit)
    {
        var right = Direction;
        return CastAlong(boss == null || boss.LocalScale.X > 0f ? right : -right, out hit);
    }
}
