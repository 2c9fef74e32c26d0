namespace Engine;

public sealed partial class EngineHost
{
    // Each engine layer (physics, tweens, animation, input, audio, drawing) attaches itself here, one line each.
    partial void InitializeLayers()
    {
        InitializeDevices();
        InitializeUI();
        Tweens = TweenManager.Attach(this);
        Animators = AnimatorSystem.Attach(this);
        Skeletons = SkeletonSystem.Attach(this);
        Physics = new PhysicsWorld(this);
        AddSystem(FramePhase.PhysicsStep, Physics);
        Rendering.AddSource(new PhysicsDebugDrawing(this));
    }

    partial void DisposeLayers()
    {
        DisposeDevices();
    }
}
