using System.Globalization;
using Engine;
using Game.Screens.Legacy;

namespace Game.Core.Widgets;

/// <summary>One cell of the older level grid: locked past the first unwon level, its stars read under its scene name.</summary>
public sealed class selectLevel : Component
{
    public int level;
    public Text? levelText;
    public Button? button;
    public GameObject? lockObj;
    public GameObject? starObj;
    public Text? lvText;
    public GameObject? star1;
    public GameObject? star2;
    public GameObject? star3;

    public void Init(int levelIndex)
    {
        level = levelIndex;
        if ((levelText ?? lvText) is { } t)
        {
            t.text = levelIndex.ToString(CultureInfo.InvariantCulture);
        }

        if (level == 1)
        {
            lockObj?.SetActive(true);
        }
    }

    protected override void Start() => UpdateID();

    /// <summary>Lock, star group and stars from the stored progress.</summary>
    public void UpdateID()
    {
        var u = GameConfig.GetlevelUnlock();
        lockObj?.SetActive(u + 1 < level);
        starObj?.SetActive(level < u + 1);
        var stars = GameConfig.GetStarLevel(GetSceneIndex());
        star1?.SetActive(stars > 0);
        star2?.SetActive(stars > 1);
        star3?.SetActive(stars > 2);
    }

    public string GetSceneIndex() => LegacyPrefs.SceneOf(level);

    public void selectLV()
    {
        LegacyPrefs.Click();
        if (GameConfig.GetlevelUnlock() + 1 < level)
        {
            return;
        }

        LegacyPrefs.Choose(level);
        LegacyPrefs.Show("ReadyPage");
    }
}
