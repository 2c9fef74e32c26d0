/*
 * Picks the fighting strategy for a boss by looking up its runtime class in a fixed table of
 * factories, and fails loudly when the class has no entry.
 */
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>The boss test player's strategy for each boss, by the boss's class: a new boss adds its line here.</summary>
public static class BossStrategies
{
    /// <summary>
    /// Holds factories, not instances, so every lookup builds a new strategy and nothing a strategy
    /// remembers carries into another fight.
    /// </summary>
    private static readonly Dictionary<Type, Func<BossStrategy>> Table = new()
    {
        [typeof(Boss_01)] = () => new Boss01Strategy(),
        [typeof(Boss_02)] = () => new Boss02Strategy(),
        [typeof(Boss_03)] = () => new Boss03Strategy(),
        [typeof(Boss_04)] = () => new Boss04Strategy(),
        [typeof(Boss_05)] = () => new Boss05Strategy(),
        [typeof(Boss_06)] = () => new Boss06Strategy(),
        [typeof(Boss_09)] = () => new Boss09Strategy(),
        [typeof(Boss_07)] = () => new Boss07Strategy(),
        [typeof(Boss_08)] = () => new Boss08Strategy(),
        [typeof(Boss_10)] = () => new Boss10Strategy(),
    };

    /// <summary>
    /// Matches the exact runtime type: a subclass of Boss_01 would not find Boss_01's entry and
    /// would throw until it has its own.
    /// </summary>
    public static BossStrategy For(BossBase boss) =>
        Table.TryGetValue(boss.GetType(), out var make)
            ? make()
            : throw new InvalidOperationException($"the boss test player has no strategy for {boss.GetType().Name}; add one to {nameof(BossStrategies)}");
}
