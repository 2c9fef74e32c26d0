/*
 * Shows one page object and its bullet at a time, chosen by index, and hides the next or previous
 * button at either end. Every change of index is followed by ShowPage, which applies it to the
 * scene.
 */
using Engine;
using Game.Core;

namespace Game.Screens.Legacy;

/// <summary>The older level grid's pages of ten levels, opened at the page of the first unwon level.</summary>
public sealed class LevelPage : Component
{
    public List<GameObject?> levelPages = [];
    public List<GameObject?> bullets = [];
    public GameObject? buttonN;
    public GameObject? buttonP;
    public int index;
    public int max;
    public int levelUnlock;

    protected override void OnEnable()
    {
        levelUnlock = GameConfig.GetlevelUnlock();
        // max is the last page's index, not a count: with max 6, a levelUnlock of 9 opens page 0,
        // 10 opens page 1 and 75 stays on 6.
        index = Math.Clamp(Math.Min(max, levelUnlock / 10), 0, Math.Max(max, 0));
        ShowPage();
    }

    public void btnNext()
    {
        LegacyPrefs.Click();
        index = Math.Min(index + 1, max);
        ShowPage();
    }

    public void btnPreview()
    {
        LegacyPrefs.Click();
        index = Math.Max(index - 1, 0);
        ShowPage();
    }

    private void ShowPage()
    {
        for (var i = 0; i < levelPages.Count; i++)
        {
            levelPages[i]?.SetActive(i == index);
        }

        for (var i = 0; i < bullets.Count; i++)
        {
            bullets[i]?.SetActive(i == index);
        }

        buttonN?.SetActive(index < max);
        buttonP?.SetActive(index > 0);
    }
}
