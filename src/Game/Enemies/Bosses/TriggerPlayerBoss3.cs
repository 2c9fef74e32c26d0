/*
 * Forwards the arena trigger's firing to boss 3's fight start.
 */
namespace Game.Enemies.Bosses;

public sealed class TriggerPlayerBoss3 : ArenaTrigger
{
    public Boss_03? boss;

    protected override void Fire() => boss?.SetTriggerPlayerTarget();
}
