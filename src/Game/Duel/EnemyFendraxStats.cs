namespace Game.Duel;

/// <summary>An opponent's sheet; the duel reads the numbers from the progress store instead.</summary>
public sealed class EnemyFendraxStats
{
    public int level;
    public int strength;
    public EnemyFendraxName enemyName;
}
