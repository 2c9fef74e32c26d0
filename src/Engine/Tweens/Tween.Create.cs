using System.Numerics;

namespace Engine;

public abstract partial class Tween
{
    /// <summary>The current host's tween manager.</summary>
    internal static TweenManager Current => EngineHost.Current.Tweens;

    /// <summary>Tweens any float through a getter and a setter (image fill, group alpha, volume...).</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Run(new ValueTweener<float, FloatMath>(Current, getter, setter, endValue, duration));

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Run(new ValueTweener<Vector2, Vector2Math>(Current, getter, setter, endValue, duration));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Run(new ValueTweener<Vector3, Vector3Math>(Current, getter, setter, endValue, duration));

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Run(new ValueTweener<Color, ColorMath>(Current, getter, setter, endValue, duration));

    /// <summary>
    /// Tweens a float of <paramref name="target"/> through accessors that take the target. With static
    /// lambdas nothing is captured, so starting the tween allocates only the tween; the target is what
    /// <see cref="Kill(object, bool)"/> finds it by.
    /// </summary>
    public static Tweener To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        Run(new ValueTweener<float, FloatMath>(Current, target, getter, setter, endValue, duration));

    public static Tweener To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        Run(new ValueTweener<Vector2, Vector2Math>(Current, target, getter, setter, endValue, duration));

    public static Tweener To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        Run(new ValueTweener<Vector3, Vector3Math>(Current, target, getter, setter, endValue, duration));

    public static Tweener To(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration) =>
        Run(new ValueTweener<Color, ColorMath>(Current, target, getter, setter, endValue, duration));

    public static Sequence Sequence() => Run(new Sequence(Current));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds on the tween clock chosen.</summary>
    public static Sequence DelayedCall(float delay, Action callback, UpdateMode mode = UpdateMode.Normal)
    {
        var s = Sequence().AppendInterval(delay).AppendCallback(callback);
        s.UpdateMode = mode;
        return s;
    }

    /// <summary>Kills every top-level tween of <paramref name="target"/>; with <paramref name="complete"/> each first jumps to its end and completes.</summary>
    public static int Kill(object target, bool complete = false) => Current.Kill(target, complete);

    public static void KillAll(bool complete = false) => Current.KillAll(complete);

    public static bool IsTweening(object target) => Current.IsTweening(target);

    internal static T Run<T>(T tween)
        where T : Tween
    {
        tween.Manager.Add(tween);
        return tween;
    }
}
