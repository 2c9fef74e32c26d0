using Quenlit;

namespace Game.Screens;

public sealed partial class SkinShopMgr
{
    private bool celebrationHooked;

    /// <summary>Starts an animation only when it is not the last one started.</summary>
    private void PlayOnce(string name, bool loop)
    {
        if (name == currentAnim || playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        currentAnim = name;
        playerFire.AnimationState.SetAnimation(0, name, loop);
    }

    /// <summary>"win" once, then the figure idles after whatever it plays next.</summary>
    private void Celebrate()
    {
        AudioManager.TryGetInstance()?.Shot("Yeah");
        if (playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        var state = playerFire.AnimationState;
        state.SetAnimation(0, "win", false);
        currentAnim = "win";
        if (!celebrationHooked)
        {
            // One handler for the scene's life, answering only the cheer, so a sword sequence that follows runs on.
            celebrationHooked = true;
            state.Complete += entry =>
            {
                if (entry.Animation.Name == "win")
                {
                    currentAnim = "idle";
                    state.SetAnimation(0, "idle", true);
                }
            };
        }
    }

    private void SwordShow()
    {
        if (playerFire == null || !playerFire.IsValid || currentAnim == "sword_show")
        {
            return;
        }

        currentAnim = "sword_show";
        var state = playerFire.AnimationState;
        state.SetAnimation(0, "sword_show", false);
        state.AddAnimation(0, "idle_sword", false, 0f);
        state.AddAnimation(0, Random.Range(0, 2) == 0 ? "attack2" : "attack3", false, 0f);
        state.AddAnimation(0, "idle_sword", true, 0f);
    }

    private void SwordSelect()
    {
        if (playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        currentAnim = "attack";
        var state = playerFire.AnimationState;
        state.SetAnimation(0, Random.Range(0, 2) == 0 ? "attack2" : "attack3", false);
        state.AddAnimation(0, "idle_sword", true, 0f);
    }
}
