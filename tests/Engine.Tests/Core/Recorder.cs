using System.Collections;

namespace Engine.Tests.Core;

/// <summary>Writes each life-cycle call into a shared list, tagged with its name.</summary>
public sealed class Recorder : Component
{
    /// <summary>The list the next recorder made on this thread writes to (so Awake is caught too).</summary>
    [ThreadStatic]
    public static List<string>? Next;

    [ThreadStatic]
    public static string? NextLabel;

    public string label = NextLabel ?? "r";

    private void Note(string what) => CallLog.Add($"{label}.{what}");

    public List<string> CallLog { get; set; } = Next ?? [];

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    public IEnumerator Ticker()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }

    public void Ping() => Note("Ping");

    public void Hit(object[] payload) => Note($"Hit{payload.Length}");
}
