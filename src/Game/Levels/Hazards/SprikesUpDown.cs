using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>A row of spikes that drop one after another in a wave: 2 s at first, 0.2 s apart, 3 s between waves.</summary>
public sealed class SprikesUpDown : Component
{
    public const float FirstWait = 2f;
    public const float Step = 0.2f;
    public const float NextWait = 3f;

    public List<Animator?> animators = [];
    public bool rightToLeft;

    protected override void Start() => StartCoroutine(nameof(Move), FirstWait);

    protected override void OnDisable() => StopCoroutine(nameof(Move));

    public IEnumerator Move(float _timeDelay)
    {
        // One routine for every wave, so the row runs all level long without making garbage.
        var wait = _timeDelay;
        while (true)
        {
            yield return WaitForSeconds.Of(wait);
            var count = animators.Count;
            if (count == 0)
            {
                yield break;
            }

            for (var i = 0; i < count; i++)
            {
                animators[rightToLeft ? count - 1 - i : i]?.SetTrigger("Down");
                yield return WaitForSeconds.Of(Step);
            }

            wait = NextWait;
        }
    }
}
