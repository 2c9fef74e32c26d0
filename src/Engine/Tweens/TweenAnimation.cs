using System.Numerics;

namespace Engine;

/// <summary>
/// A tween set up in a scene file: it starts with the scene (unless <see cref="autoPlay"/> is off) and
/// stays after completing so code can <see cref="Restart"/> it (effects, pop-ups, badges). The delay is
/// read again on every restart, so code can stagger copies by setting <see cref="delay"/> first.
/// </summary>
public sealed class TweenAnimation : Component
{
    public TweenAnimationType animationType = TweenAnimationType.Scale;
    public Vector3 endValue = Vector3.One;
    public float endFloat;
    public Color endColor = Color.White;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public bool isRelative;
    public bool isFrom;
    public bool isSpeedBased;
    public UpdateMode updateMode = UpdateMode.Normal;
    public bool autoPlay = true;
    public float jumpPower = 1f;
    public int jumps = 1;

    /// <summary>The object to animate; empty means this one.</summary>
    public GameObject? target;

    [NonSerialized]
    private Tween? tween;

    // Made ahead by Prepare and not played yet: its first play starts it as a new tween would.
    [NonSerialized]
    private bool prepared;

    public Tween? Tween => tween is { IsActive: true } ? tween : null;

    public bool IsPlaying => Tween is { IsPlaying: true, IsComplete: false };

    /// <summary>From the start values again, after the delay; makes the tween if it is not there yet.</summary>
    public void Restart()
    {
        if (Tween is { } t)
        {
            if (prepared)
            {
                FirstPlay(t);
                return;
            }

            t.Delay = delay;
            t.Restart();
            return;
        }

        Create(play: true);
    }

    public void Play()
    {
        if (Tween is { } t)
        {
            if (prepared)
            {
                FirstPlay(t);
            }
            else
            {
                t.Play();
            }
        }
        else
        {
            Create(play: true);
        }
    }

    public void Pause() => Tween?.Pause();

    public void Rewind() => Tween?.Rewind();

    public void Complete()
    {
        prepared = false;
        Tween?.Complete();
    }

    public void Kill()
    {
        tween?.Kill();
        tween = null;
        prepared = false;
    }

    /// <summary>
    /// Makes the tween now, paused, for an object that is first shown in play (its start would make it then):
    /// its first play, by its start or by code, then plays it from that frame on, as a tween made there would.
    /// </summary>
    public void Prepare()
    {
        if (Tween is null)
        {
            Create(play: false);
            prepared = tween is not null;
        }
    }

    /// <summary><see cref="Prepare"/> for every scene tween on <paramref name="root"/> and under it, switched off or not.</summary>
    public static void PrepareAll(GameObject root)
    {
        foreach (var anim in root.GetComponentsInChildren<TweenAnimation>(includeInactive: true))
        {
            anim.Prepare();
        }
    }

    protected override void Start()
    {
        if (tween is null)
        {
            Create(autoPlay);
        }
        else if (prepared && autoPlay && Tween is { } t)
        {
            FirstPlay(t);
        }
    }

    protected override void OnDestroy() => Kill();

    private void FirstPlay(Tween t)
    {
        prepared = false;
        t.SetDelay(delay);
        t.Rearm(duration);
    }

    private void Create(bool play)
    {
        prepared = false;
        var go = target is not null ? target : GameObject;
        var t = Make(go);
        if (t is null)
        {
            return;
        }

        t.SetEase(ease).SetDelay(delay).SetLoops(loops, loopType).SetSpeedBased(isSpeedBased).SetUpdate(updateMode).SetAutoKill(false);
        if (isRelative)
        {
            t.SetRelative();
        }

        if (isFrom)
        {
            t.From();
        }

        if (!play)
        {
            t.Pause();
        }

        tween = t;
    }

    private Tweener? Make(GameObject go)
    {
        var tr = go.Transform;
        switch (animationType)
        {
            case TweenAnimationType.Move:
                return tr.TweenMove(endValue, duration);
            case TweenAnimationType.LocalMove:
                return tr.TweenLocalMove(endValue, duration);
            case TweenAnimationType.Scale:
                return tr.TweenScale(endValue, duration);
            case TweenAnimationType.Rotate:
                return tr.TweenRotate(endFloat, duration);
            case TweenAnimationType.LocalRotate:
                return tr.TweenLocalRotate(endFloat, duration);
            case TweenAnimationType.Jump:
                return tr.TweenLocalJump(endValue, jumpPower, jumps, duration);
            case TweenAnimationType.Fade:
                if (go.GetComponent<IAlphaTarget>() is { } group)
                {
                    return group.TweenFade(endFloat, duration);
                }

                if (go.GetComponent<IColorTarget>() is { } tinted)
                {
                    return tinted.TweenFade(endFloat, duration);
                }

                break;
            case TweenAnimationType.Color:
                if (go.GetComponent<IColorTarget>() is { } coloured)
                {
                    return coloured.TweenColor(endColor, duration);
                }

                break;
        }

        Log.WarningOnce($"tweenanim:{go.Name}:{animationType}", $"tween animation on '{go.Name}': nothing to {animationType.ToString().ToLowerInvariant()}");
        return null;
    }
}
