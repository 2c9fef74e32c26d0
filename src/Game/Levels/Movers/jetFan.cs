/*
 * Tells FireController that the hero is on air when a Player collider enters the trigger, and
 * again on each stay callback.
 */
using Vexlar;

namespace Game.Levels.Movers;

/// <summary>A fan's air column: the hero inside counts as airborne.</summary>
public sealed class jetFan : Component
{
    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (collision.GameObject.Tag == "Player" && FireController.TryGetInstance() is { } hero)
        {
            // Called on entry only, while the on-air mark is renewed during the stay.
            hero.SetTriggerJet();
            hero.SetCheckOnAir(true);
        }
    }

    protected override void OnTriggerStay2D(Collider2D collision)
    {
        if (collision.GameObject.Tag == "Player")
        {
            FireController.TryGetInstance()?.SetCheckOnAir(true);
        }
    }
}
