/*
 * Forwards the arena trigger's firing to boss 5's fight start.
 */
namespace Game.Enemies.Bosses;

public sealed class TriggerPlayerBoss5 : ArenaTrigger
{
    public Boss_05? boss;

    protected override void Fire() => boss?.SetTriggerPlayerTarget();
}
