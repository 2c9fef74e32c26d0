using System.Globalization;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// The home screen's controller. Its statics are the only channel from a level scene back home: the
/// level sets them before the home scene loads and the home screen reads them on entry. On entry it picks
/// at most one popup by priority, else shows the last level's result and flies its coins in.
/// </summary>
public sealed partial class MainMenuManager : SingletonBehaviour<MainMenuManager>
{
    /// <summary>The player was sent home by the start-up (all levels won) or by a failed scene load.</summary>
    public static bool isHome;

    /// <summary>A level was just won; the home screen shows its result.</summary>
    public static bool isWin;

    /// <summary>The level being played was picked from the level select: no level analytics.</summary>
    public static bool isChooseLevelSelected;

    /// <summary>The level's letters completed the current word.</summary>
    public static bool isWordComplete;

    /// <summary>Coins earned in the level just won, flown into the balance at home.</summary>
    public static int collectedWinGold;

    public Text? levelText;
    public Text? coinAdsText;
    public Text? doubleRewardText;

    public GameObject? completedObjects;
    public GameObject? failedObject;

    /// <summary>The "Next" button; its first child holds its label.</summary>
    public GameObject? playButton;

    /// <summary>Its first child holds its label.</summary>
    public GameObject? tapToPlayButton;

    /// <summary>The skip-a-level ad button; hidden once every level is won.</summary>
    public GameObject? skipLevelButton;

    public GameObject? confetti;

    /// <summary>The x2 box's animated object; the box itself is the parent of <see cref="doubleRewardText"/>.</summary>
    public GameObject? doubleReward;

    // Popups of the chain; one that is not placed in the scene is passed over.
    public GameObject? dailyRewardPopup;
    public GameObject? lotteryPopup;
    public GameObject? wordCompletedPopup;
    public GameObject? chestCompletedPopup;

    public GameObject? arenaButton;
    public GameObject? petShopButton;
    public GameObject? handParentNextTut;
    public GameObject? boxGroupPanel;

    /// <summary>The home data were set in this visit.</summary>
    public bool hasSettedData;

    public bool isBoxGroupOpen;
    public bool isBoxGroupButtonCanClick = true;

    static MainMenuManager() => StaticState.Register(() =>
    {
        isHome = false;
        isWin = false;
        isChooseLevelSelected = false;
        isWordComplete = false;
        collectedWinGold = 0;
    });

    protected override void OnEnable()
    {
        PoolingManager.TryGetInstance()?.DisableAllObject();
        Quenlit.AudioManager.TryGetInstance()?.PlayMusic("BG");
        if (levelText != null)
        {
            levelText.text = "Level " + TwoDigits(GameConfig.CurrentLevel);
        }

        if (coinAdsText != null)
        {
            coinAdsText.text = "+" + HomeRemote.Game.RequestCoinCount.ToString(CultureInfo.InvariantCulture);
        }

        Engine.Time.TimeScale = 1f;
        Invoke(nameof(SetElements), 0.2f);
        Log.Info("Ad type fake:" + (Game.Monetization.TwoBannerLevelPlayManager.TryGetInstance()?.IsTwoBannerInHome ?? false));
    }

    /// <summary>"05" for 5: levels up to 9 get a leading zero.</summary>
    public static string TwoDigits(int level) =>
        (level <= 9 ? "0" : string.Empty) + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first child of a button holds its label.</summary>
    private static Text? LabelOf(GameObject? button) =>
        button != null && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GetComponent<Text>() : null;

    /// <summary>Restarts the object's scene tweens, its children's too (one tween a component, so a look of several sits on nested objects).</summary>
    private static void RestartTween(GameObject? go)
    {
        if (go != null)
        {
            foreach (var t in go.GetComponentsInChildren<TweenAnimation>())
            {
                t.Restart();
            }
        }
    }

    private static void Show(GameObject? go, bool value)
    {
        if (go != null)
        {
            go.SetActive(value);
        }
    }
}
