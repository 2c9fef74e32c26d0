namespace Engine;

/// <summary>What a designer-placed <see cref="TweenAnimation"/> changes.</summary>
public enum TweenAnimationType
{
    /// <summary>World position to <c>endValue</c>.</summary>
    Move,

    /// <summary>Local position to <c>endValue</c>.</summary>
    LocalMove,

    /// <summary>Local scale to <c>endValue</c>.</summary>
    Scale,

    /// <summary>World rotation to <c>endFloat</c> degrees.</summary>
    Rotate,

    /// <summary>Local rotation to <c>endFloat</c> degrees.</summary>
    LocalRotate,

    /// <summary>Opacity to <c>endFloat</c> (a UI group's alpha, else the tint's alpha).</summary>
    Fade,

    /// <summary>Tint to <c>endColor</c>.</summary>
    Color,

    /// <summary>Local position to <c>endValue</c> in <c>jumps</c> hops of height <c>jumpPower</c>.</summary>
    Jump,
}
