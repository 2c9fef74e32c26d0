/*
 * Starts boss 2's fight when the arena trigger fires, if linked.
 */
namespace Game.Enemies.Bosses;

public sealed class TriggerPlayerBoss2 : ArenaTrigger
{
    public Boss_02? boss;

    protected override void Fire() => boss?.SetTriggerPlayerTarget();
}
