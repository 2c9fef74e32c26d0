using System.Numerics;
using Engine;

namespace Game.Core.Widgets;

/// <summary>A button that pulses between two scales for as long as it is shown.</summary>
public sealed class AnimButton : Component
{
    public Vector3 start = new(0.9f, 0.9f, 0.9f);
    public Vector3 end = Vector3.One;
    public float time = 0.4f;

    protected override void OnEnable()
    {
        // A new pulse replaces the one of an earlier enable rather than fighting it.
        Transform.KillTweens();
        Transform.LocalScale = start;
        Transform.TweenScale(end, time).SetLoops(-1, LoopType.Yoyo);
    }
}
