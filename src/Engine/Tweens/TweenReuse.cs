using System.Numerics;

namespace Engine;

/// <summary>Tweens kept for reuse, so code that starts the same kind of tween again and again allocates nothing.</summary>
public static class TweenReuse
{
    /// <summary>
    /// Plays a kept Vector3 tween (a move, a scale, made with <c>SetAutoKill(false)</c>) again toward
    /// <paramref name="to"/> over <paramref name="duration"/> (a speed when it is speed-based), with its
    /// settings and callbacks, from wherever its target is when it starts. False when the tween was killed
    /// (or is not such a tween): then a new one is needed.
    /// </summary>
    public static bool PlayAgainTo(this Tweener? tween, Vector3 to, float duration) =>
        tween is ValueTweener<Vector3, Vector3Math> v && v.Retarget(to, duration);

    /// <summary>The same for a kept float tween (a fill, a fade of one value, a turn to an angle in degrees).</summary>
    public static bool PlayAgainTo(this Tweener? tween, float to, float duration) =>
        tween switch
        {
            ValueTweener<float, FloatMath> v => v.Retarget(to, duration),
            RotateTweener r => r.Retarget(to, duration),
            _ => false,
        };
}
