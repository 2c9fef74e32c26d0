using Game.Monetization;
using Quenlit;

namespace Game.Screens;

// The keyboard's pause key (Escape) opens the pause page during play and closes it again; not under a
// full-screen ad (the placeholder ad is drawn by the game, so the key reaches this update while it shows).
public sealed partial class GamePlayCanvasController
{
    protected override void Update()
    {
        if (!Input.GetButtonDown("Pause") || UIManager.TryGetInstance() is not { } pages || API.TryGetInstance()?.IsFullScreenAdBusy == true)
        {
            return;
        }

        var page = pages.GetCurrentPage();
        if (page == "PausePage")
        {
            var panel = FindPausePanel();
            if (panel != null)
            {
                panel.Close();
            }
            else
            {
                ResumeBtnClick();
            }
        }
        else if (page == "GamePage" && pauseButton != null && pauseButton.GameObject.ActiveInHierarchy && pauseButton.IsInteractable())
        {
            PauseBtnClick();
        }
    }

    private PausePanel? FindPausePanel()
    {
        foreach (var panel in GetComponentsInChildren<PausePanel>(includeInactive: true))
        {
            return panel;
        }

        return null;
    }
}
