/*
 * Shows the chest and plays its opening after a level is won, and hides it again when the scene
 * starts or the next level begins; both routines first wait for the skeleton to become valid.
 */
using System.Collections;

namespace Game.Duel;

// The reward chest shown after a beaten boss.
public sealed partial class GameFendraxManager
{
    public void SetBoxAnimation(string name, bool loop, float time)
    {
        if (boxSkeleton == null || !boxSkeleton.IsValid || name == currentBoxAnimState)
        {
            return;
        }

        var entry = boxSkeleton.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = time;
        currentBoxAnimState = name;
    }

    public IEnumerator OpenBox()
    {
        yield return new WaitUntil(() => boxSkeleton != null && boxSkeleton.IsValid);
        boxSkeleton!.GameObject.SetActive(true);
        yield return new WaitForSeconds(1f);
        Quenlit.AudioManager.TryGetInstance()?.Shot("OpenBox");
        SetBoxAnimation("open", false, 1f);
    }

    public IEnumerator CloseBox()
    {
        yield return new WaitUntil(() => boxSkeleton != null && boxSkeleton.IsValid);
        // Replaces the remembered "open" state before hiding; otherwise SetBoxAnimation would
        // ignore the next "open" as already playing.
        SetBoxAnimation("close", true, 1f);
        boxSkeleton!.GameObject.SetActive(false);
    }
}
