/*
 * Saves lifetime counters, per-enemy kill records, achievement states and tutorial flags. Enemy
 * and achievement records use keys made from a name plus a suffix, so renaming an enemy kind or an
 * achievement loses its saved record. Enemy keys are built once into arrays and looked up by enum
 * value, which spares a new string on each access. The setters store totals and do not add to
 * them.
 */
namespace Game.Core;

public partial class GameConfig
{
    /// <summary>
    /// Slot i must hold the key of the kind whose value is i, which requires EnemyName to run from
    /// 0 without gaps or repeated values.
    /// </summary>
    private static readonly string[] DeadKeys = KeysOf("Dead");
    private static readonly string[] FirstKillKeys = KeysOf("FirstKill");

    public static int TotalCoinCollected
    {
        get => GetInt("TotalCoinCollected", 0);
        set => SetInt("TotalCoinCollected", value);
    }

    public static int TotalEnemyKiled
    {
        get => GetInt("TotalEnemyKiled", 0);
        set => SetInt("TotalEnemyKiled", value);
    }

    /// <summary>Lifetime kills of one kind, stored under the kind's name + "Dead".</summary>
    public static int GetEnemyDeadValue(EnemyName enemyName) => GetInt(KeyOf(DeadKeys, enemyName, "Dead"), 0);

    /// <summary>
    /// Replaces the total, so counting one kill means reading the value first and passing it plus
    /// one.
    /// </summary>
    public static void SetEnemyDeadValue(EnemyName enemyName, int value) => SetInt(KeyOf(DeadKeys, enemyName, "Dead"), value);

    public static int GetEnemyFirstKill(EnemyName enemyName) => GetInt(KeyOf(FirstKillKeys, enemyName, "FirstKill"), 0);

    public static void SetEnemyFirstKill(EnemyName enemyName, int valueSet) => SetInt(KeyOf(FirstKillKeys, enemyName, "FirstKill"), valueSet);

    public static bool IsCompleteAchievement(string achievement) => GetBool(achievement + "Complete", false);

    /// <summary>
    /// Takes an integer but is read back as a flag: 1 means complete, and any other number, 2
    /// included, reads as not complete.
    /// </summary>
    public static void SetCompleteAchievement(string achievement, int valueSet) => SetInt(achievement + "Complete", valueSet);

    public static bool IsRewardCollectedAchievement(string achievement) => GetBool(achievement + "RewardCollected", false);

    /// <summary>
    /// Follows the same rule: only 1 reads as collected. This key is separate from the completion
    /// key, so finishing and claiming are tracked apart.
    /// </summary>
    public static void SetRewardCollectedAchievement(string achievement, int valueSet) => SetInt(achievement + "RewardCollected", valueSet);

    public static bool TutorialAttack
    {
        get => GetBool("TutorialAttack", false);
        set => SetBool("TutorialAttack", value);
    }

    public static bool TutorialClickBtnSpin
    {
        get => GetBool("TutorialClickBtnSpin", false);
        set => SetBool("TutorialClickBtnSpin", value);
    }

    public static bool TutorialClickBtnGifts
    {
        get => GetBool("TutorialClickBtnGifts", false);
        set => SetBool("TutorialClickBtnGifts", value);
    }

    public static bool TutorialClickBtnArena
    {
        get => GetBool("TutorialClickBtnArena", false);
        set => SetBool("TutorialClickBtnArena", value);
    }

    public static bool TutorialUpgrade
    {
        get => GetBool("TutorialUpgrade", false);
        set => SetBool("TutorialUpgrade", value);
    }

    // The kill counters are touched at every victory; their keys are made once.
    private static string[] KeysOf(string suffix) => [.. Enum.GetValues<EnemyName>().Select(e => e + suffix)];

    /// <summary>
    /// The cast turns a negative value into a huge one, so a single comparison guards both ends. A
    /// value outside the array, such as 500 with no name, gets its key built on the spot:
    /// "500Dead".
    /// </summary>
    private static string KeyOf(string[] keys, EnemyName enemyName, string suffix) =>
        (uint)enemyName < (uint)keys.Length ? keys[(int)enemyName] : enemyName + suffix;
}
