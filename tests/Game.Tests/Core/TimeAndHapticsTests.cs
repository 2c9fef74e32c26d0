/*
 * Tests TimeManager, which changes the static Time.TimeScale and Time.FixedDeltaTime on a direct
 * call or on events from EventDispatcher, and the two ways to ask for a vibration. Make adds the
 * manager and runs one frame before a test uses it.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class TimeAndHapticsTests
{
    private static TimeManager Make(GameTestHost t)
    {
        var manager = new GameObject("Time").AddComponent<TimeManager>();
        t.Host.RunFrame(1f / 60f);
        return manager;
    }

    [Fact]
    public void A_slow_motion_eases_back_over_real_time_and_restores_the_physics_step()
    {
        using var t = new GameTestHost();
        var time = Make(t);
        time.DoSlomotion(0.2f);
        Assert.Equal(0.2f, Time.TimeScale);
        // The physics step shrinks with the scale: 0.02 × 0.2 = 0.004.
        Assert.Equal(0.004f, Time.FixedDeltaTime, 6);
        Assert.True(t.Host.Log.Contains("Timescale : 0.2"));

        // The easing counts real seconds: after 1.5 s the scale is near 1 with slow motion still
        // on, and by 1.65 s it has ended at exactly 1 with the step back at 0.02.
        t.Host.RunFor(1.5f);
        Assert.True(time.isSlomotion);
        Assert.InRange(Time.TimeScale, 0.9f, 0.99f);
        t.Host.RunFor(0.15f);
        Assert.False(time.isSlomotion);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void Pause_and_continue_events_stop_and_restart_the_clock_and_a_pause_holds_the_slow_motion()
    {
        using var t = new GameTestHost();
        var time = Make(t);
        EventDispatcher.PostEvent(EventID.Slomotion, null);
        Assert.Equal(0.2f, Time.TimeScale);
        EventDispatcher.PostEvent(EventID.PauseGame, null);
        Assert.True(TimeManager.isPause);
        Assert.Equal(0f, Time.TimeScale);
        // Three seconds would be enough to finish the easing, which took under 1.65 s above, so
        // the pause must be what holds it.
        t.Host.RunFor(3f);
        Assert.True(time.isSlomotion);
        Assert.Equal(0f, Time.TimeScale);

        EventDispatcher.PostEvent(EventID.ContinueGame, null);
        Assert.False(TimeManager.isPause);
        EventDispatcher.PostEvent(EventID.ResetTime, null);
        Assert.False(time.isSlomotion);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);

        EngineObject.DestroyImmediate(time.GameObject);
        // Destroying the manager must remove its listeners, or the static dispatcher would go on
        // calling a dead object.
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.PauseGame));
        Assert.Equal(0, t.Host.Log.WarningCount + t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Haptics_are_asked_for_only_while_the_setting_is_on()
    {
        using var t = new GameTestHost();
        var manager = new GameObject("Vibes").AddComponent<VibrationManager>();
        manager.Vibrate(HapticTypes.MediumImpact);
        Vibration.Vibrate(HapticTypes.Failure);
        // The setting is read at the time of the call, so the next two requests are dropped and
        // the first two remain in order.
        GameConfig.UseVibrate = false;
        manager.Vibrate(HapticTypes.HeavyImpact);
        Vibration.Vibrate(HapticTypes.Warning);
        Assert.Equal([HapticTypes.MediumImpact, HapticTypes.Failure], Haptics.Requests);
        Assert.Equal(5, (int)HapticTypes.MediumImpact);
    }
}
