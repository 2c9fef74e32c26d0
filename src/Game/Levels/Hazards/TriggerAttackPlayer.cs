using Quenlit;
using Vexlar;

namespace Game.Levels.Hazards;

/// <summary>
/// A zone that hurts the hero on entry and on every physics step it stays inside (the hero's own
/// invulnerability window spaces the hits). A zone tagged "black" on the "Water" layer is a drowning pool.
/// </summary>
public sealed class TriggerAttackPlayer : Component
{
    public int dameAttack = 2;

    protected override void OnTriggerEnter2D(Collider2D collision) => Hit(collision);

    protected override void OnTriggerStay2D(Collider2D collision) => Hit(collision);

    private void Hit(Collider2D collision)
    {
        if (collision.GameObject.Tag != "Player" || FireController.TryGetInstance() is not { } hero)
        {
            return;
        }

        hero.TakeTheHit(dameAttack, Transform);
        if (GameObject.Tag == "black" && LayerMask.LayerToName(GameObject.Layer) == "Water")
        {
            AudioManager.TryGetInstance()?.Shot("Fall_Into_Water");
        }
    }
}
