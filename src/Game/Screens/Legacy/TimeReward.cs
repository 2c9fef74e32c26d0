using Game.Core;
using Vexlar;

namespace Game.Screens.Legacy;

/// <summary>A five-minute countdown from when it is enabled; nothing reads it.</summary>
public sealed class TimeReward : SingletonBehaviour<TimeReward>
{
    public DateTime startTime;
    public TimeSpan timeCountDown;

    protected override void OnEnable() => ResetTime();

    protected override void Update() => timeCountDown = startTime - LegacyPrefs.Now;

    public void ResetTime() => startTime = LegacyPrefs.Now.AddMinutes(GameConfig.TimeReward);
}
