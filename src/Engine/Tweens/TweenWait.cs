namespace Engine;

/// <summary>Keeps a routine waiting while its tween runs.</summary>
internal sealed class TweenWait(Tween tween) : CustomYieldInstruction
{
    public override bool KeepWaiting => tween.IsActive && !tween.IsComplete;
}
