using System.Collections;

namespace Engine;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : CustomYieldInstruction
{
    internal static readonly Coroutine Finished = new(null, null, null) { IsDone = true };

    internal Coroutine(Component? owner, IEnumerator? body, string? methodName)
    {
        Owner = owner;
        Current = body;
        MethodName = methodName;
    }

    internal Component? Owner { get; }

    internal IEnumerator? Current { get; set; }

    internal List<IEnumerator>? Parents { get; set; }

    internal IEnumerator? Body { get; set; }

    public string? MethodName { get; private set; }

    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }

    internal double WakeAt { get; set; }

    internal long ReadyAfter { get; set; }

    internal object? WaitObject { get; set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>An ended handle made to run <paramref name="body"/>, as a new one would.</summary>
    internal void Rearm(IEnumerator body, string? methodName)
    {
        IsDone = false;
        Current = body;
        Body = body;
        MethodName = methodName;
        Parents = null;
        Wait = default;
        WakeAt = 0;
        ReadyAfter = 0;
        WaitObject = null;
    }
}
