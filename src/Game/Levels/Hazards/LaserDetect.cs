/*
 * Ties one laser's hit event to the damage the hero takes: Start subscribes to the laser, each
 * reported hit is compared with the level's player object, and OnDestroy takes the handler off
 * again.
 */
using Game.Levels;
using Vexlar;

namespace Game.Levels.Hazards;

/// <summary>Hurts the level's hero by one whenever its laser's beam strikes it (unless <see cref="canAttack"/> makes it harmless).</summary>
public sealed class LaserDetect : Component, ISceneDataCheck
{
    public SpriteLaser? allLasersInScene;
    public bool canAttack;

    private Action<RaycastHit2D>? onHit;

    public (string Field, string Problem)? CheckSceneData() =>
        allLasersInScene == null ? ("allLasersInScene", "a laser detector needs its laser") : null;

    protected override void Start()
    {
        if (allLasersInScene != null)
        {
            allLasersInScene.LaserHit += onHit ??= OnLaserHit;
        }
    }

    protected override void OnDestroy()
    {
        // onHit is still null if Start never subscribed, and then there is nothing to take off.
        if (allLasersInScene != null && onHit is not null)
        {
            allLasersInScene.LaserHit -= onHit;
        }
    }

    public void OnLaserHit(RaycastHit2D hit)
    {
        // Without a LevelManager the player is null, and the hit is dropped.
        var player = LevelManager.TryGetInstance()?.player;
        if (player != null && hit.Collider?.GameObject == player && !canAttack)
        {
            FireController.TryGetInstance()?.TakeTheHit(1, Transform);
        }
    }
}
