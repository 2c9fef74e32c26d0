namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 5's laser sweep, on the pivot that turns its beam: a sweep turns the pivot from its start to its
/// end angle (local, linear, the shortest way) with the beam on, then switches the beam off and hides it
/// before it calls back, once.
/// </summary>
public sealed class LazerBoss5 : Component, ISceneDataCheck
{
    /// <summary>The launch setting that lets the G key switch the beam on outside a sweep (a test aid).</summary>
    public const string DebugKeysSetting = "debug-keys";

    public LaserBeam? lazer2;

    /// <summary>Not read.</summary>
    public GameObject? audioObj;

    public float anglesStart1;
    public float anglesEnd1;
    public float anglesStart2;
    public float anglesEnd2;

    /// <summary>Seconds a sweep takes.</summary>
    public float timeMove = 2.5f;

    /// <summary>The running sweep's callback.</summary>
    public Action? OnCompleted;

    private bool debugKeys;
    private Action? swept;

    /// <summary>A sweep is turning the pivot now.</summary>
    public bool Sweeping { get; private set; }

    public (string Field, string Problem)? CheckSceneData() =>
        lazer2 == null ? (nameof(lazer2), "the sweep needs the beam it turns") : null;

    protected override void Start()
    {
        debugKeys = EngineHost.CurrentOrNull is { } host && host.Options.Settings.TryGetValue(DebugKeysSetting, out var v) && v is "1" or "true";
        Beam(false);
    }

    public void StartLazer1(Action callback) => Sweep(anglesStart1, anglesEnd1, callback);

    public void StartLazerPart2(Action callback) => Sweep(anglesStart2, anglesEnd2, callback);

    private void Sweep(float from, float to, Action callback)
    {
        OnCompleted = callback;
        Transform.KillTweens();
        Transform.LocalRotation = from;
        Beam(true);
        Sweeping = true;
        Transform.TweenLocalRotate(to, timeMove).SetEase(Ease.Linear).OnComplete(swept ??= Swept);
    }

    /// <summary>The sweep's end: the beam off and hidden first, then its callback, once.</summary>
    private void Swept()
    {
        Sweeping = false;
        Beam(false);
        var done = OnCompleted;
        OnCompleted = null;
        done?.Invoke();
    }

    /// <summary>Stops a running sweep without its callback (the boss is beaten).</summary>
    public void Halt()
    {
        Transform.KillTweens();
        Sweeping = false;
        OnCompleted = null;
        Beam(false);
    }

    protected override void Update()
    {
        if (debugKeys && !Sweeping && Input.GetKeyDown(Key.G))
        {
            Beam(true);
        }
    }

    private void Beam(bool on)
    {
        if (lazer2 != null)
        {
            lazer2.Switch(on);
        }
    }
}
