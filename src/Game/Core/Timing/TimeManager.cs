using System.Globalization;
using Vexlar;

namespace Game.Core;

/// <summary>
/// The game clock's speed: pause, resume and a slow motion that eases back to normal over real time.
/// Every change of the time scale is logged.
/// </summary>
public sealed class TimeManager : SingletonBehaviour<TimeManager>
{
    /// <summary>Kept per process, so a pause outlives the object that made it.</summary>
    public static bool isPause;

    public float slowdownFactor = 0.2f;

    /// <summary>Real seconds to ease from a time scale of 0 back to 1.</summary>
    public float slowdownLength = 2f;

    public float currentTimeScale = 1f;

    public float startFixedDeltaTime = 0.02f;

    public bool isSlomotion;

    private bool listening;

    static TimeManager() => StaticState.Register(() => isPause = false);

    public void SetTimeScale(float value)
    {
        Time.TimeScale = value;
        Log.Info("Timescale : " + Time.TimeScale.ToString(CultureInfo.InvariantCulture));
    }

    public void SetPause(bool value)
    {
        isPause = value;
        SetTimeScale(value ? 0f : 1f);
    }

    public void DoSlomotion() => DoSlomotion(slowdownFactor);

    public void DoSlomotion(float slowdown)
    {
        isSlomotion = true;
        currentTimeScale = slowdown;
        SetTimeScale(slowdown);
        // The step shrinks with the clock, so physics keeps its real-time rate.
        Time.FixedDeltaTime = slowdown * startFixedDeltaTime;
    }

    public void DoNormal()
    {
        isSlomotion = false;
        currentTimeScale = 1f;
        SetPause(false);
        Time.FixedDeltaTime = startFixedDeltaTime;
    }

    public void SetFixedDeltaTime(float value) => Time.FixedDeltaTime = value;

    protected override void Start()
    {
        startFixedDeltaTime = Time.FixedDeltaTime;
        EventDispatcher.RegisterListener(EventID.PauseGame, OnPauseGame);
        EventDispatcher.RegisterListener(EventID.ContinueGame, OnContinueGame);
        EventDispatcher.RegisterListener(EventID.Slomotion, OnSlomotion);
        EventDispatcher.RegisterListener(EventID.ResetTime, OnResetTime);
        listening = true;
    }

    protected override void Update()
    {
        if (isPause || !isSlomotion)
        {
            return;
        }

        currentTimeScale = Math.Clamp(currentTimeScale + (Time.UnscaledDeltaTime / slowdownLength), 0f, 1f);
        SetTimeScale(currentTimeScale);
        if (currentTimeScale >= 1f)
        {
            DoNormal();
        }
    }

    protected override void OnDestroy()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        EventDispatcher.RemoveListener(EventID.PauseGame, OnPauseGame);
        EventDispatcher.RemoveListener(EventID.ContinueGame, OnContinueGame);
        EventDispatcher.RemoveListener(EventID.Slomotion, OnSlomotion);
        EventDispatcher.RemoveListener(EventID.ResetTime, OnResetTime);
    }

    private void OnPauseGame(object? sender, object[]? param) => SetPause(true);

    private void OnContinueGame(object? sender, object[]? param) => SetPause(false);

    private void OnSlomotion(object? sender, object[]? param)
    {
        if (param is { Length: > 0 } && param[0] is IConvertible slowdown)
        {
            DoSlomotion(slowdown.ToSingle(CultureInfo.InvariantCulture));
        }
        else
        {
            DoSlomotion();
        }
    }

    private void OnResetTime(object? sender, object[]? param) => DoNormal();
}
