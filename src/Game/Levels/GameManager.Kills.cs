/*
 * Counts the level's kills by kind and adds them to the saved statistics. RegisterKills ties one
 * listener to each counted kill event, and each event raises its counter through
 * SetEnmeyDeadValue. CheckEnemyDeadComplete, run at the end of the victory routine, adds the
 * counters to GameConfig without clearing them, so a second call would add the same kills again.
 */
using Game.Core;
using Vexlar;

namespace Game.Levels;

public sealed partial class GameManager
{
    /// <summary>The kinds counted per level: E1 to E8 and B1 to B5 (later bosses post nothing counted).</summary>
    public const int CountedKinds = 13;

    public int enemyKillOfLevel;
    public int e1KillOfLevel;
    public int e2KillOfLevel;
    public int e3KillOfLevel;
    public int e4KillOfLevel;
    public int e5KillOfLevel;
    public int e6KillOfLevel;
    public int e7KillOfLevel;
    public int e8KillOfLevel;
    public int b1KillOfLevel;
    public int b2KillOfLevel;
    public int b3KillOfLevel;
    public int b4KillOfLevel;
    public int b5KillOfLevel;

    /// <summary>
    /// Kept so that RemoveKills can pass the very delegates that were registered; a new lambda
    /// would not match.
    /// </summary>
    private Action<object?, object[]?>[]? killListeners;

    private void RegisterKills()
    {
        killListeners = new Action<object?, object[]?>[CountedKinds];
        for (var i = 0; i < CountedKinds; i++)
        {
            // Declared inside the loop so each lambda captures its own kind; capturing i would
            // leave them all with its final value, 13.
            var kind = (EnemyName)i;
            killListeners[i] = (_, _) => SetEnmeyDeadValue(kind);
            // Relies on the kill event IDs running in the same order as EnemyName, without gaps.
            EventDispatcher.RegisterListener(EventID.KillE1 + i, killListeners[i]);
        }
    }

    private void RemoveKills()
    {
        if (killListeners is null)
        {
            return;
        }

        for (var i = 0; i < CountedKinds; i++)
        {
            EventDispatcher.RemoveListener(EventID.KillE1 + i, killListeners[i]);
        }

        killListeners = null;
    }

    public void SetEnmeyDeadValue(EnemyName enemyName)
    {
        // The total includes kinds beyond the counted ones, so it can exceed the sum of the
        // separate counters.
        enemyKillOfLevel++;
        if ((int)enemyName < CountedKinds)
        {
            KillsOf(enemyName)++;
        }
    }

    /// <summary>The level's kills join the statistics the achievements read.</summary>
    public void CheckEnemyDeadComplete()
    {
        GameConfig.TotalEnemyKiled += enemyKillOfLevel;
        for (var i = 0; i < CountedKinds; i++)
        {
            var kind = (EnemyName)i;
            GameConfig.SetEnemyDeadValue(kind, GameConfig.GetEnemyDeadValue(kind) + KillsOf(kind));
        }

        // Runs after the loop above so that a boss first beaten in this level already has a stored
        // count above 0.
        for (var kind = EnemyName.B1; kind <= EnemyName.B5; kind++)
        {
            if (GameConfig.GetEnemyDeadValue(kind) > 0)
            {
                GameConfig.SetEnemyFirstKill(kind, 1);
            }
        }
    }

    public int GetLevelKills(EnemyName kind) => (int)kind < CountedKinds ? KillsOf(kind) : 0;

    /// <summary>
    /// Returns a reference, so the caller's ++ changes the field itself. Callers check the kind
    /// against CountedKinds first, because default would send 13 or higher to the B5 counter.
    /// </summary>
    private ref int KillsOf(EnemyName kind)
    {
        switch (kind)
        {
            case EnemyName.E1: return ref e1KillOfLevel;
            case EnemyName.E2: return ref e2KillOfLevel;
            case EnemyName.E3: return ref e3KillOfLevel;
            case EnemyName.E4: return ref e4KillOfLevel;
            case EnemyName.E5: return ref e5KillOfLevel;
            case EnemyName.E6: return ref e6KillOfLevel;
            case EnemyName.E7: return ref e7KillOfLevel;
            case EnemyName.E8: return ref e8KillOfLevel;
            case EnemyName.B1: return ref b1KillOfLevel;
            case EnemyName.B2: return ref b2KillOfLevel;
            case EnemyName.B3: return ref b3KillOfLevel;
            case EnemyName.B4: return ref b4KillOfLevel;
            default: return ref b5KillOfLevel;
        }
    }
}
