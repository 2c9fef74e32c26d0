/*
 * Copies the trigger's ground contacts into the linked controller's checkGround: true on enter and
 * stay, false on exit.
 */
namespace Game.Enemies;

/// <summary>The jumper's feet: tells it whether it stands on ground.</summary>
public sealed class CheckGroundE6 : Component
{
    public E6Controller? enemyE6;
    public int m_WhatIsGround;

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other, true);

    protected override void OnTriggerStay2D(Collider2D other) => Touch(other, true);

    protected override void OnTriggerExit2D(Collider2D other) => Touch(other, false);

    private void Touch(Collider2D other, bool grounded)
    {
        // The field is a bit mask of layers: a collider on layer 3 counts only if bit 8 is set.
        if (enemyE6 != null && other != null && (m_WhatIsGround & (1 << other.GameObject.Layer)) != 0)
        {
            enemyE6.checkGround = grounded;
        }
    }
}
