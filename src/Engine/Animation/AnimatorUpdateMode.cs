namespace Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the game is paused.</summary>
    Normal,

    /// <summary>Real time, for panels that animate while the game clock is stopped.</summary>
    UnscaledTime,
}
