/*
 * Close triggers the animation, or shows the default page at once when there is no animator;
 * either way home data is refreshed without waiting for the animation.
 */
using Quenlit;

namespace Game.Screens;

/// <summary>The gift cards' page: its close animation, then home.</summary>
public sealed class PersonalPanel : Component
{
    public Animator? animator;

    public void Close()
    {
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }

        MainMenuManager.TryGetInstance()?.SetHomeData();
    }

    public void ClosePanelAnim() => UIManager.TryGetInstance()?.ShowDefaultPage();
}
