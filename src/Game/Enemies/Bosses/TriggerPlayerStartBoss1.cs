namespace Game.Enemies.Bosses;

/// <summary>Drops boss 1 into its arena.</summary>
public sealed class TriggerPlayerStartBoss1 : ArenaTrigger
{
    public Boss_01? boss;

    protected override void Fire() => boss?.DownStart();
}
