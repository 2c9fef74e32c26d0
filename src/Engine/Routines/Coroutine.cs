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

    public string? MethodName { get; }

    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }

    internal double WakeAt { get; set; }

    internal long ReadyAfter { get; set; }

    internal object? WaitObject { get; set; }

    public override bool KeepWaiting => !IsDone;
}
