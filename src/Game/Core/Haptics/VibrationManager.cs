using Vexlar;

namespace Game.Core;

public sealed class VibrationManager : SingletonBehaviour<VibrationManager>
{
    /// <summary>One haptic of the kind while haptics are on; nothing otherwise.</summary>
    public void Vibrate(HapticTypes type)
    {
        if (GameConfig.UseVibrate)
        {
            Vibration.Vibrate(type);
        }
    }
}
