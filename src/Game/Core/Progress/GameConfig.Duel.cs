/*
 * Persists the state of the duel mode: levels, step, experience, strengths, skins and earnings.
 * Every property goes straight to the preferences store under a key equal to its own name, so
 * renaming a key abandons what players have saved. Defaults apply only until a value is stored,
 * and some of them come from the tuning tables. Setting the current level is the one write that
 * can change a second value.
 */
namespace Game.Core;

public partial class GameConfig
{
    /// <summary>The current duel level; raising it past the unlocked level raises that too.</summary>
    public static int FendraxCurrentLevel
    {
        get => GetInt("FendraxCurrentLevel", 1);
        set
        {
            SetInt("FendraxCurrentLevel", value);
            // With 4 unlocked, setting level 6 unlocks 6, while going back to level 3 leaves 4 in
            // place.
            if (FendraxLevelUnlocked < value)
            {
                FendraxLevelUnlocked = value;
            }
        }
    }

    public static int FendraxLevelUnlocked
    {
        get => GetInt("FendraxLevelUnlocked", 1);
        // Stores the value as given, so a direct write can also lower it.
        set => SetInt("FendraxLevelUnlocked", value);
    }

    public static int FendraxCurrentStepOfLevel
    {
        get => GetInt("FendraxCurrentStepOfLevel", 1);
        set => SetInt("FendraxCurrentStepOfLevel", value);
    }

    public static int FendraxCharacterLevel
    {
        get => GetInt("FendraxCharacterLevel", 1);
        set => SetInt("FendraxCharacterLevel", value);
    }

    public static int FendraxCharacterCurrentEXP
    {
        get => GetInt("FendraxCharacterCurrentEXP", 1);
        set => SetInt("FendraxCharacterCurrentEXP", value);
    }

    public static int FendraxCharacterStrength
    {
        // Reads 5, the table's second entry, until a strength is stored. Editing the table
        // therefore also changes players who have none stored.
        get => GetInt("FendraxCharacterStrength", dameCharacterGameLv1[1]);
        set => SetInt("FendraxCharacterStrength", value);
    }

    public static int FendraxEnemyLevel
    {
        get => GetInt("FendraxEnemyLevel", 1);
        set => SetInt("FendraxEnemyLevel", value);
    }

    public static int FendraxEnemyStrength
    {
        // Starts from the table's first entry, 1.
        get => GetInt("FendraxEnemyStrength", dameEnemyGameLv1[0]);
        set => SetInt("FendraxEnemyStrength", value);
    }

    public static int FendraxBossSkinSelectedID
    {
        get => GetInt("FendraxBossSkinSelectedID", 1);
        set => SetInt("FendraxBossSkinSelectedID", value);
    }

    public static int FendraxCreepSkinSelectedID
    {
        get => GetInt("FendraxCreepSkinSelectedID", 0);
        set => SetInt("FendraxCreepSkinSelectedID", value);
    }

    public static int FendraxCharacterCurrentDameUpgrade
    {
        // Starts from the first increase in the table, 10.
        get => GetInt("FendraxCharacterCurrentDameUpgrade", CharacterStrengthIncreaseLevelValue[0]);
        set => SetInt("FendraxCharacterCurrentDameUpgrade", value);
    }

    public static int CurrentGoldEarnStep
    {
        get => GetInt("CurrentGoldEarnStep", 0);
        set => SetInt("CurrentGoldEarnStep", value);
    }
}
