/*
 * Holds the player's switches and one-off flags, stored as 0 or 1, along with a jump value and a
 * scene name. Music, sound and vibration start on and the other flags start off. Nothing is cached
 * or announced, so code that must react to a change has to read the property again.
 */
namespace Game.Core;

public partial class GameConfig
{
    public static bool UseMusic
    {
        get => GetBool("UseMusic", true);
        set => SetBool("UseMusic", value);
    }

    public static bool UseSoundFX
    {
        get => GetBool("UseSoundFX", true);
        set => SetBool("UseSoundFX", value);
    }

    public static bool UseVibrate
    {
        get => GetBool("UseVibrate", true);
        set => SetBool("UseVibrate", value);
    }

    public static bool FirstOpen
    {
        get => GetBool("FirstOpen", false);
        set => SetBool("FirstOpen", value);
    }

    public static bool IsRemoveAds
    {
        get => GetBool("IsRemoveAds", false);
        set => SetBool("IsRemoveAds", value);
    }

    public static bool Rated
    {
        get => GetBool("Rated", false);
        set => SetBool("Rated", value);
    }

    /// <summary>
    /// Derived from Rated instead of being stored, so the two cannot disagree. It stays false after
    /// SetRated unless Rated itself is set back.
    /// </summary>
    public static bool CanShowRate => !Rated;

    public static void SetRated() => Rated = true;

    public static bool ShowFirstPopup
    {
        get => GetBool("ShowFirstPopup", false);
        set => SetBool("ShowFirstPopup", value);
    }

    public static float ValueJump2
    {
        get => GetFloat("ValueJump2", 4f);
        set => SetFloat("ValueJump2", value);
    }

    public static string SceneBeforeOpen
    {
        get => GetString("SceneBeforeOpen", string.Empty);
        set => SetString("SceneBeforeOpen", value);
    }
}
