/*
 * Starts tweens of a transform's position, rotation and scale. The simple ones give Tween.To a
 * getter and a setter for one value, while turns, jumps and paths build their own tweener on
 * Tween.Current and pass it to Tween.Run. The static lambdas get the transform as an argument and
 * so capture nothing. KillTweens finds the tweens again by that same transform.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform: <c>transform.TweenMove(to, 1f)</c>. Each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes at each step, so it competes with a TweenMoveX or TweenMoveY running
    /// on the same transform.
    /// </summary>
    public static Tweener TweenMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    /// <summary>
    /// The setter reads the position afresh and replaces only X, so a TweenMoveY can run beside it:
    /// at (1, 2, 3), v = 5 writes (5, 2, 3).
    /// </summary>
    public static Tweener TweenMoveX(this Transform t, float x, float duration) =>
        Tween.To(t, static o => ((Transform)o).Position.X, static (o, v) => ((Transform)o).Position = ((Transform)o).Position with { X = v }, x, duration);

    public static Tweener TweenMoveY(this Transform t, float y, float duration) =>
        Tween.To(t, static o => ((Transform)o).Position.Y, static (o, v) => ((Transform)o).Position = ((Transform)o).Position with { Y = v }, y, duration);

    /// <summary>
    /// Here the goal is a LocalPosition value, not a world one.
    /// </summary>
    public static Tweener TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    public static Tweener TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { X = v }, x, duration);

    /// <summary>
    /// X and Z are kept as they are at each write, not as they were at the start.
    /// </summary>
    public static Tweener TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Y = v }, y, duration);

    /// <summary>
    /// Z is scaled too: a goal of (2, 2, 0) takes the Z scale to 0.
    /// </summary>
    public static Tweener TweenScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>Scales every axis to the same value.</summary>
    public static Tweener TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    public static Tweener TweenScaleX(this Transform t, float x, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalScale.X, static (o, v) => ((Transform)o).LocalScale = ((Transform)o).LocalScale with { X = v }, x, duration);

    /// <summary>
    /// Leaves X and Z alone, so it can run beside a TweenScaleX with another duration.
    /// </summary>
    public static Tweener TweenScaleY(this Transform t, float y, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalScale.Y, static (o, v) => ((Transform)o).LocalScale = ((Transform)o).LocalScale with { Y = v }, y, duration);

    /// <summary>Turns the world rotation to <paramref name="degrees"/>.</summary>
    public static Tweener TweenRotate(this Transform t, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tween.Run(new RotateTweener(Tween.Current, t, false, degrees, duration, mode));

    /// <summary>
    /// From 350 to 10, the default mode turns 20 degrees forward, while Beyond360 turns 340 degrees
    /// back.
    /// </summary>
    public static Tweener TweenLocalRotate(this Transform t, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tween.Run(new RotateTweener(Tween.Current, t, true, degrees, duration, mode));

    /// <summary>Jumps to <paramref name="to"/> in <paramref name="count"/> hops of height <paramref name="power"/>.</summary>
    public static Tweener TweenJump(this Transform t, Vector3 to, float power, int count, float duration) =>
        Tween.Run(new JumpTweener(Tween.Current, t, false, to, power, count, duration));

    /// <summary>
    /// The hops rise along the local Y, and each has the full height whatever the count.
    /// </summary>
    public static Tweener TweenLocalJump(this Transform t, Vector3 to, float power, int count, float duration) =>
        Tween.Run(new JumpTweener(Tween.Current, t, true, to, power, count, duration));

    /// <summary>Moves through <paramref name="waypoints"/> in world space, from where the transform stands.</summary>
    public static Tweener TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom) =>
        Tween.Run(new PathTweener(Tween.Current, t, false, waypoints, duration, type));

    /// <summary>
    /// Waypoints are LocalPosition values; the current one is put in front of them, so two
    /// waypoints make two segments.
    /// </summary>
    public static Tweener TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom) =>
        Tween.Run(new PathTweener(Tween.Current, t, true, waypoints, duration, type));

    /// <summary>Kills this transform's tweens; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}
