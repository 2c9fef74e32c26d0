/*
 * Forwards the arena trigger's firing to boss 4's fight start.
 */
namespace Game.Enemies.Bosses;

public sealed class TriggerPlayerBoss4 : ArenaTrigger
{
    public Boss_04? boss;

    protected override void Fire() => boss?.SetTriggerPlayerTarget();
}
