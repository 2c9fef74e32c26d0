namespace Engine;

/// <summary>Where a subsystem's per-frame work runs; see <see cref="EngineHost.RunFrame"/> for the whole order.</summary>
public enum FramePhase
{
    /// <summary>Reads devices and scripted input, before anything updates.</summary>
    Input,

    /// <summary>Once per physics step, after the fixed updates: simulation and contact callbacks.</summary>
    PhysicsStep,

    /// <summary>After routines and delayed calls.</summary>
    Tweens,

    /// <summary>After tweens, before late updates.</summary>
    Animation,

    /// <summary>After late updates: camera, draw list, presenting.</summary>
    Draw,
}
