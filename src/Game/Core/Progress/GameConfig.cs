namespace Game.Core;

/// <summary>
/// The player's progress and settings, read from and written to the preferences store on every access
/// (no cache), plus the game's fixed tuning tables. The keys, types and defaults are the save format.
/// Only the static members are used; the class is a component so scenes may name it.
/// </summary>
public partial class GameConfig : Component
{
    private static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    private static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    private static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    private static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    private static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    private static void SetString(string key, string value) => Preferences.SetString(key, value);

    // A flag is true only when its integer is exactly 1, so a stray 2 reads as off.
    private static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
