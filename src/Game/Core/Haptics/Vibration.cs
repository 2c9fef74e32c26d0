namespace Game.Core;

/// <summary>Haptic feedback, only while the player keeps haptics on.</summary>
public static class Vibration
{
    /// <summary>The direct-vibration helpers below only act on a phone.</summary>
    public static bool isAndroid => false;

    public static void Vibrate(HapticTypes type)
    {
        if (GameConfig.UseVibrate)
        {
            Haptics.Play(type);
        }
    }

    public static void VibrateWithTime(long milliseconds, HapticTypes type)
    {
    }

    public static void Vibrate(long[] pattern, int repeat, HapticTypes type)
    {
    }
}
