/*
 * Tells an EnemyFendraxStats sheet whether it describes the creep or the boss.
 */
namespace Game.Duel;

public enum EnemyFendraxName
{
    Creep = 0,
    Boss = 1,
}
