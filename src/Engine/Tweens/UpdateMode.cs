namespace Engine;

/// <summary>Which clock a tween runs on.</summary>
public enum UpdateMode
{
    /// <summary>Game time: scaled by the time scale, so it stops while the game is paused.</summary>
    Normal,

    /// <summary>Real time: runs on while the time scale is 0 (pause windows, panels).</summary>
    Unscaled,

    /// <summary>Once per physics step by the fixed step, for things that move with the bodies.</summary>
    Physics,
}
