/*
 * Runs a star popup whose state is the pressed star's index and canRate. Opening resets both, then
 * a coroutine reveals the decline button after a delay. A star press goes through CheckStar, which
 * decides whether rating is allowed, and Light, which redraws the stars.
 */
using System.Collections;
using Engine;
using Game.Core;

namespace Game.Screens.Legacy;

/// <summary>A five-star rating popup: four or five stars offer the rate button, which marks the game rated and opens its store page.</summary>
public sealed class RatePanel : Component
{
    public List<GameObject?> starButtons = [];
    public Button? rateBtn;
    public Button? noRateBtn;
    public GameObject? hand;
    public int indexStar = -1;
    public bool canRate;

    protected override void OnEnable()
    {
        hand?.SetActive(true);
        indexStar = -1;
        canRate = false;
        Light(-1);
        rateBtn?.GameObject.SetActive(false);
        CheckStar();
        // Ends a wait left from an earlier opening, which could otherwise reveal the decline
        // button too soon.
        StopAllCoroutines();
        StartCoroutine(ShowLater());
    }

    public void CheckStar()
    {
        // Star indexes start at 0, so 3 is the fourth star; -1 means none pressed yet.
        if (indexStar > 2)
        {
            canRate = true;
            rateBtn?.GameObject.SetActive(true);
        }
        else
        {
            canRate = false;
        }
    }

    public void ClickStarButton(int index)
    {
        hand?.SetActive(false);
        indexStar = index;
        CheckStar();
        Light(index);
    }

    public void btnYesRate()
    {
        // With canRate false, a press only closes the popup.
        if (canRate)
        {
            GameConfig.Rated = true;
            Hide();
            StoreLink.Open();
        }

        Hide();
    }

    public void btnYesRateManu()
    {
        GameConfig.Rated = true;
        StoreLink.Open();
    }

    public void BtnLaterRate()
    {
        LegacyPrefs.Click();
        Hide();
        LegacyPrefs.Show("CompletedPage");
    }

    /// <summary>Hides the popup; when it is the page on show, the home page takes its place, so the screen is never left without one.</summary>
    private void Hide()
    {
        if (Quenlit.UIManager.TryGetInstance() is { } ui && GetComponent<UIPanel>() is { } panel
            && ui.pages.Find(p => p.name == ui.currentPage) is { } page && page.panels.Contains(panel))
        {
            ui.ShowDefaultPage();
            return;
        }

        GameObject.SetActive(false);
    }

    private void Light(int upTo)
    {
        // The star's first child is its lit look: index 3 lights the first four, -1 turns them all
        // off.
        for (var i = 0; i < starButtons.Count; i++)
        {
            if (starButtons[i] is { } star && star.Transform.ChildCount > 0)
            {
                star.Transform.GetChild(0).GameObject.SetActive(i <= upTo);
            }
        }
    }

    private IEnumerator ShowLater()
    {
        noRateBtn?.GameObject.SetActive(false);
        rateBtn?.GameObject.SetActive(canRate);
        // Real time keeps the wait running even when the game's time scale is 0.
        yield return new WaitForSecondsRealtime(3f);
        if (noRateBtn != null)
        {
            noRateBtn.GameObject.SetActive(true);
            noRateBtn.GetComponent<TweenAnimation>()?.Restart();
        }
    }
}
