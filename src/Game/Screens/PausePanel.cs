using Game.Core;
using Game.Monetization;
using Quenlit;
using Vexlar;

namespace Game.Screens;

/// <summary>The pause page: its close button plays the closing animation, whose end resumes the level.</summary>
public sealed class PausePanel : Component
{
    public Animator? animator;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    public void Close()
    {
        if (animator != null && animator.controller != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            // Without a closing animation the page closes at once.
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim()
    {
        this.PostEvent(EventID.ContinueGame);
        Time.TimeScale = 1f;
        PlayOnMgr.TryGetInstance()?.ResumeAd();
        UIManager.TryGetInstance()?.ShowPage("GamePage");
    }
}
