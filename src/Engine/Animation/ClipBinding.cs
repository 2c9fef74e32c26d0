/*
 * Connects a clip's curves to the objects and components they drive under one root, then writes
 * sampled values into them. Targets are looked up once, when the binding is built, and Apply
 * reuses them on each call. The public constructor warns about what is missing and still yields a
 * usable binding, while TryAhead stays silent and gives up with null. ClipPlayer builds its
 * binding on a clip's first write and passes Apply a time already wrapped for looping and clamped
 * to the clip's length.
 */
using System.Numerics;

namespace Engine;

/// <summary>A clip's curves resolved against one animated root; writing a pose allocates nothing.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip clip;
    /// <summary>
    /// Runs parallel to clip.Curves: entry i is the target of curve i. An entry whose path was not
    /// found is the default value, with a null Transform.
    /// </summary>
    private readonly CurveTarget[] targets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        this.clip = clip;
        targets = new CurveTarget[clip.Curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            // A missing child gives null, stored here as an empty target, so one bad path silences
            // its own curve and the rest of the clip still plays.
            targets[i] = Resolve(clip.Curves[i], root, quiet: false) ?? default;
        }
    }

    /// <summary>
    /// Takes targets that TryAhead has already resolved, so they are not looked up a second time.
    /// </summary>
    private ClipBinding(AnimationClip clip, CurveTarget[] targets)
    {
        this.clip = clip;
        this.targets = targets;
    }

    /// <summary>
    /// Binds ahead of the clip's first play, saying nothing; null when a curve's target is missing, so that
    /// binding it on first play still names what is missing.
    /// </summary>
    public static ClipBinding? TryAhead(AnimationClip clip, Transform root)
    {
        var targets = new CurveTarget[clip.Curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            // One unresolved or unsuitable target abandons the whole binding, because a partly
            // filled one would be reused later without the warnings of the public constructor.
            if (Resolve(clip.Curves[i], root, quiet: true) is not { } t || !Serves(clip.Curves[i].Property, t))
            {
                return null;
            }

            targets[i] = t;
        }

        return new ClipBinding(clip, targets);
    }

    /// <summary>Writes every curve at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(float time)
    {
        var curves = clip.Curves;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            var tr = target.Transform;
            // Null means the path was not found when binding; destroyed means the object has gone
            // since. The lookup is not repeated, so a replacement child of the same name is not
            // picked up by this binding.
            if (tr is null || tr.IsDestroyed)
            {
                continue;
            }

            var curve = curves[i];
            var v = curve.Sample(time);
            switch (curve.Property)
            {
                case ClipProperty.Position:
                    // A curve keyed with two values keeps the object's present z: keys of [3, 4]
                    // on an object at z 7 give (3, 4, 7).
                    tr.LocalPosition = new Vector3(v.X, v.Y, curve.Dimensions > 2 ? v.Z : tr.LocalPosition.Z);
                    break;
                case ClipProperty.PositionX:
                    tr.LocalPosition = tr.LocalPosition with { X = v.X };
                    break;
                case ClipProperty.PositionY:
                    // Single-value curves carry their number in the vector's X, whichever axis
                    // they drive, so Y is set from v.X here and in ScaleY.
                    tr.LocalPosition = tr.LocalPosition with { Y = v.X };
                    break;
                case ClipProperty.Rotation:
                    tr.LocalRotation = v.X;
                    break;
                case ClipProperty.Scale:
                    tr.LocalScale = new Vector3(v.X, v.Y, curve.Dimensions > 2 ? v.Z : tr.LocalScale.Z);
                    break;
                case ClipProperty.ScaleX:
                    tr.LocalScale = tr.LocalScale with { X = v.X };
                    break;
                case ClipProperty.ScaleY:
                    tr.LocalScale = tr.LocalScale with { Y = v.X };
                    break;
                case ClipProperty.Color:
                    if (target.Color is { } c)
                    {
                        c.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }

                    break;
                case ClipProperty.Alpha:
                    // An opacity of its own wins; only without one is the tint's alpha changed,
                    // leaving its red, green and blue alone.
                    if (target.Alpha is { } a)
                    {
                        a.Alpha = v.X;
                    }
                    else if (target.Color is { } tint)
                    {
                        tint.Color = tint.Color.WithAlpha(v.X);
                    }

                    break;
                case ClipProperty.Sprite:
                    if (target.Sprite is { } s)
                    {
                        // Names cannot be blended, so the key index picks the string directly. The
                        // curve must have Strings, with an entry for each key time.
                        s.SpriteName = curve.Strings![curve.KeyAt(time)];
                    }

                    break;
                case ClipProperty.Active:
                    // On/off curves are stepped, so v.X is a key's own value and not a blend: a
                    // key of 1 turns the object on and 0 turns it off.
                    tr.GameObject.SetActive(v.X > 0.5f);
                    break;
                case ClipProperty.Enabled:
                    if (target.Component is { } comp)
                    {
                        comp.Enabled = v.X > 0.5f;
                    }

                    break;
            }
        }
    }

    /// <summary>Whether the target has what the property writes to; one that lacks it is bound on first play instead.</summary>
    private static bool Serves(ClipProperty property, CurveTarget t) => property switch
    {
        ClipProperty.Color => t.Color is not null,
        ClipProperty.Alpha => t.Alpha is not null || t.Color is not null,
        ClipProperty.Sprite => t.Sprite is not null,
        ClipProperty.Enabled => t.Component is not null,
        _ => true,
    };

    /// <summary>
    /// Finds what one curve writes to. A missing child yields null in both modes, and quiet decides
    /// whether a warning is logged. A missing component yields null only when quiet; otherwise the
    /// target is returned without it.
    /// </summary>
    private static CurveTarget? Resolve(ClipCurve curve, Transform root, bool quiet)
    {
        var tr = curve.Path.Length == 0 ? root : root.Find(curve.Path);
        if (tr is null)
        {
            if (quiet)
            {
                return null;
            }

            Log.WarningOnce($"clip-path:{root.Name}:{curve.Path}", $"clip on '{root.Name}': no child '{curve.Path}'");
            return default;
        }

        var go = tr.GameObject;
        Component? component = null;
        if (curve.Property == ClipProperty.Enabled)
        {
            var type = TypeRegistry.Find(curve.ComponentType!, typeof(Component));
            component = type is null ? null : go.GetComponent(type);
            if (component is null)
            {
                if (quiet)
                {
                    return null;
                }

                // Continues with a null component after warning; Apply then skips the Enabled
                // write for this curve.
                Log.WarningOnce($"clip-comp:{root.Name}:{curve.Path}:{curve.ComponentType}", $"clip on '{root.Name}': '{go.Name}' has no {curve.ComponentType}");
            }
        }

        // The three interfaces are looked up whatever the property is, and may be null. Serves and
        // Apply check the one they need.
        return new CurveTarget(tr, go.GetComponent<IColorTarget>(), go.GetComponent<IAlphaTarget>(), go.GetComponent<ISpriteTarget>(), component);
    }
}
