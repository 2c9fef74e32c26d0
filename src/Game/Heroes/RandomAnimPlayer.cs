/*
 * Runs as a loop: IdleStep starts the idle and a coroutine, which waits a random time, plays one
 * random animation once, and returns to IdleStep when that completes. OnEnable stops a wait left
 * from before, so two loops don't run side by side.
 */
using System.Collections;

namespace Vexlar;

/// <summary>An interface figure that idles and now and then plays one of a few animations.</summary>
public sealed class RandomAnimPlayer : Component
{
    public SkeletonGraphic? playerFire;

    public float timeMin = 5f;

    public float timeMax = 15f;

    public string[] boyAnim = [CharacterState.Win, CharacterState.Idle];

    public string boyAnimIdle = CharacterState.Idle;

    protected override void OnEnable()
    {
        StopCoroutine("SetRandomAnimBoy");
        StopCoroutine("SetRandomAnimGirl");
        IdleStep();
    }

    private void IdleStep()
    {
        if (playerFire != null && playerFire.IsValid)
        {
            playerFire.AnimationState.SetAnimation(0, boyAnimIdle, true);
        }

        StartCoroutine("SetRandomAnimBoy");
    }

    private IEnumerator SetRandomAnimBoy()
    {
        yield return new WaitUntil(() => playerFire != null && playerFire.IsValid);
        yield return new WaitForSeconds(Random.Range(timeMin, timeMax));
        // The figure may have gone during the wait; with no animations to choose from, the loop
        // ends and the idle plays on.
        if (boyAnim.Length == 0 || playerFire == null || !playerFire.IsValid)
        {
            yield break;
        }

        var entry = playerFire.AnimationState.SetAnimation(0, boyAnim[Random.Range(0, boyAnim.Length)], false);
        entry.Complete += _ => IdleStep();
    }
}
