namespace Game.Enemies.Bosses;

/// <summary>Starts any boss's fight through its own fight start.</summary>
public sealed class TriggerPlayerBoss : ArenaTrigger
{
    public BossBase? boss;

    protected override void Fire() => boss?.SetTriggerPlayerTarget();
}
