namespace Engine;

/// <summary>The physics-step half of the tween manager: advances <see cref="UpdateMode.Physics"/> tweens by the fixed step.</summary>
internal sealed class PhysicsStepTweens(TweenManager manager) : IFrameSystem
{
    public void Run(EngineHost host) => manager.RunPass(physics: true);
}
