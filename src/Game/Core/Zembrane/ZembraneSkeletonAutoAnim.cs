/*
 * Runs AnimFlowData once, in order, as a coroutine on track 0. Start launches the first run and
 * sets _isInit, after which each enable starts again from the first step. Begin stops the run it
 * still holds before starting another, so two runs don't compete for the track.
 */
using System.Collections;

namespace Zembrane.Anim;

/// <summary>Plays its sequence of animations on the skeleton of its object when the scene starts and on every later enable.</summary>
public sealed class ZembraneSkeletonAutoAnim : Component
{
    public AutoAnimInfo[] AnimFlowData = [];

    [NonSerialized]
    public SkeletonComponent? mAnimationPlayer;

    [NonSerialized]
    public bool _isInit;

    private Coroutine? running;

    public void SetAnimationPlayer(SkeletonComponent player) => mAnimationPlayer = player;

    protected override void Awake() => mAnimationPlayer ??= GetComponent<SkeletonComponent>();

    protected override void Start() => Begin();

    protected override void OnEnable()
    {
        // The first enable comes before Start, so the flag keeps the sequence from being started
        // twice.
        if (_isInit)
        {
            Begin();
        }
    }

    private void Begin()
    {
        _isInit = true;
        if (running is not null)
        {
            StopCoroutine(running);
        }

        running = StartCoroutine(Flow());
    }

    private IEnumerator Flow()
    {
        foreach (var step in AnimFlowData)
        {
            // Checked at each step, because the skeleton may have become invalid during the wait
            // before it.
            if (mAnimationPlayer is not { IsValid: true } player || step is null)
            {
                yield break;
            }

            var state = player.AnimationState;
            Engine.Animation? animation = null;
            if (string.IsNullOrEmpty(step.name))
            {
                state.SetEmptyAnimation(0, 0f);
            }
            else
            {
                animation = player.Skeleton.Data.FindAnimation(step.name);
                if (animation is null)
                {
                    Log.WarningOnce("autoanim:" + step.name, $"no animation '{step.name}' on '{Name}'");
                    continue;
                }

                state.SetAnimation(0, animation, step.loop);
            }

            // A positive duration wins over the animation's own length: a 0.8 s one-shot holds 2 s
            // with duration 2, and 0.8 s with duration 0. A looping or empty step without a
            // duration doesn't wait, so the next step replaces it at once.
            if (step.duration > 0f)
            {
                yield return new WaitForSeconds(step.duration);
            }
            else if (!step.loop && animation is not null)
            {
                yield return new WaitForSeconds(animation.Duration);
            }
        }

        running = null;
    }
}
