/*
 * Saves which skins and swords are selected, newly won, unlocked or collected. Selections are
 * single numbers, while ownership is one flag per item under a prefix and its number. The two are
 * not linked: selecting does not check ownership, and locking an item does not unselect it, so
 * callers must do both.
 */
using System.Globalization;

namespace Game.Core;

public partial class GameConfig
{
    public static int SelectedSkin
    {
        get => GetInt("SelectedSkin", 0);
        set => SetInt("SelectedSkin", value);
    }

    /// <summary>The skin to restore after a trial skin; 100 means none.</summary>
    public static int LastSelectedSkin
    {
        // Skin numbers in the tables end at 38, so 100 cannot be mistaken for one of them.
        get => GetInt("LastSelectedSkin", 100);
        set => SetInt("LastSelectedSkin", value);
    }

    /// <summary>The skin won in the current level: 0 none, -1 already owned.</summary>
    public static int NewSkinID
    {
        get => GetInt("NewSkinID", 0);
        set => SetInt("NewSkinID", value);
    }

    public static int NewSwordID
    {
        get => GetInt("NewSwordID", 0);
        set => SetInt("NewSwordID", value);
    }

    public static int SelectedSkill
    {
        get => GetInt("SelectedSkill", 1);
        set => SetInt("SelectedSkill", value);
    }

    /// <summary>The sword to restore after a trial sword; 100 means none.</summary>
    public static int LastSelectedSkill
    {
        // The sword table ends at 12, which leaves 100 free as the marker.
        get => GetInt("LastSelectedSkill", 100);
        set => SetInt("LastSelectedSkill", value);
    }

    public static bool UnlockUseSwordSkill
    {
        get => GetBool("UnlockUseSwordSkill", false);
        set => SetBool("UnlockUseSwordSkill", value);
    }

    public static bool IsUnlockedSkin(int index) => GetBool(Key("Skin", index), false);

    public static void UnlockSkin(int index) => SetBool(Key("Skin", index), true);

    /// <summary>
    /// Writes 0 and keeps the key, which reads the same as a skin that was never unlocked.
    /// </summary>
    public static void LockSkin(int index) => SetBool(Key("Skin", index), false);

    public static bool IsUnlockedSkill(int index) => GetBool(Key("Skill", index), false);

    public static void UnlockSkill(int index) => SetBool(Key("Skill", index), true);

    public static void LockSkill(int index) => SetBool(Key("Skill", index), false);

    /// <summary>
    /// Kept apart from the unlocked flag, so unlocking a sword does not mark it as collected.
    /// </summary>
    public static bool IsCollectedSkill(int index) => GetBool(Key("IsCollectedSkill", index), false);

    public static void CollectedSkill(int index) => SetBool(Key("IsCollectedSkill", index), true);

    /// <summary>
    /// Skin 7 becomes "Skin7". The invariant culture keeps keys the same whatever the device
    /// language, so saves still match. Pet progress builds its keys here too.
    /// </summary>
    private static string Key(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
