using System.Collections;
using System.Globalization;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// The popup that ends a level's run of duels: "VICTORY" after the boss, "DEFEAT" after a lost duel. It pays
/// the level's pending coins (at once on a victory, through one of its buttons on a defeat), offers the ad
/// bonus (and a sword every third level) or doubled coins, and posts the mode's reset events. Every
/// enabling fills it anew.
/// </summary>
public sealed class FendraxResultPanel : Component
{
    public Text? resultTitleText;
    public Text? levelText;
    public GameObject? winPopup;
    public GameObject? losePopup;
    public Text? currentCoinEarnStepValueText;
    public Text? xRewardCoinValueBtnText;
    public Button? replayButton;
    public Button? noThanksButton;
    public Button? x2CoinRewardButton;
    public Button? getAdsRewardButton;
    public GameObject? coinAdsReward;
    public Text? coinAdsRewardValueText;
    public int coinAdsRewardValue;
    public Image? swordItem;
    public Sprite?[] swordSprites = [];
    public int swordID;
    public SkeletonGraphic? playerFireSke;
    public GameObject? fireHeadSkin25;
    public CharacterFendraxAnimationController? characterFendraxAnimationController;
    public GameObject? iconCoinXReward;
    public GameObject? iconCoinRewardNormal;
    public SkeletonGraphic? playerIceSke;

    public const int SwordCount = 11;
    private const int SeparateHeadSkin = 25;

    /// <summary>A reward ad or a payout is in flight: further presses wait for it.</summary>
    [NonSerialized]
    private bool busy;

    private static bool Victory => GameFendraxManager.TryGetInstance() is { isWin: true, isLose: false };

    private static bool Defeat => GameFendraxManager.TryGetInstance() is { isLose: true, isWin: false };

    protected override void Start()
    {
        replayButton?.onClick.AddListener(() => this.PostEvent(EventID.FendraxModeReplayLevel));
        noThanksButton?.onClick.AddListener(NoThankButtonClick);
        x2CoinRewardButton?.onClick.AddListener(x2RewardCoinButtonClick);
        getAdsRewardButton?.onClick.AddListener(GetAdsRewardButtonClick);
    }

    protected override void OnEnable() => ShowResult();

    public void ShowResult()
    {
        StopAllCoroutines();
        busy = false;
        StartCoroutine(SetCharSkin(GameConfig.SelectedSkin));
        var pending = GameConfig.CurrentGoldEarnStep;
        SetText(currentCoinEarnStepValueText, "+" + pending);
        SetText(xRewardCoinValueBtnText, "+" + (2 * pending));
        if (Victory)
        {
            SetText(levelText, "LEVEL " + (GameConfig.FendraxCurrentLevel - 1));
            SetText(resultTitleText, "VICTORY");
            GameConfig.Gold += pending;
            GameConfig.CurrentGoldEarnStep = 0;
            SetRewardAdsWin();
            losePopup?.SetActive(false);
            winPopup?.SetActive(true);
            StartCoroutine(DelayShowNoThanksButton());
            this.PostEvent(EventID.UpdateCoin);
            return;
        }

        if (!Defeat)
        {
            return;
        }

        SetText(levelText, "LEVEL " + GameConfig.FendraxCurrentLevel);
        SetText(resultTitleText, "DEFEAT");
        losePopup?.SetActive(true);
        winPopup?.SetActive(false);
        if (pending <= 0)
        {
            replayButton?.GameObject.SetActive(true);
            x2CoinRewardButton?.GameObject.SetActive(false);
            noThanksButton?.GameObject.SetActive(false);
            return;
        }

        replayButton?.GameObject.SetActive(false);
        x2CoinRewardButton?.GameObject.SetActive(true);
        StartCoroutine(DelayShowNoThanksButton());
    }

    public IEnumerator SetCharSkin(int skinId)
    {
        yield return new WaitUntil(() => playerFireSke != null);
        yield return new WaitUntil(() => playerFireSke!.IsValid);
        MixSkinsManager.Compose(playerFireSke, skinId, GameConfig.SelectedSkill, GameConfig.SelectedSkill > 0 && GameConfig.UnlockUseSwordSkill);
        fireHeadSkin25?.SetActive(skinId == SeparateHeadSkin);
    }

    /// <summary>The victory bonus: coins drawn from the table, and a locked sword every third level.</summary>
    public void SetRewardAdsWin()
    {
        var offer = swordItem != null ? swordItem.Transform.Parent?.GameObject : null;
        if (GameConfig.FendraxCurrentLevel % 3 != 0)
        {
            offer?.SetActive(false);
            swordID = 0;
        }
        else
        {
            swordID = GetUnlockedSwordList();
            if (swordID != 0 && swordItem != null)
            {
                swordItem.sprite = swordID - 1 < swordSprites.Length ? swordSprites[swordID - 1] : null;
            }

            offer?.SetActive(swordID != 0);
        }

        coinAdsReward?.SetActive(true);
        var table = GameConfig.CoinAdsRewardWinClashMode;
        coinAdsRewardValue = table[Random.Range(0, table.Length)];
        SetText(coinAdsRewardValueText, coinAdsRewardValue.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A random sword among 1 to 11 that is still locked, or 0.</summary>
    public static int GetUnlockedSwordList()
    {
        var locked = new List<int>();
        for (var i = 1; i <= SwordCount; i++)
        {
            if (!GameConfig.IsUnlockedSkill(i))
            {
                locked.Add(i);
            }
        }

        return locked.Count == 0 ? 0 : locked[Random.Range(0, locked.Count)];
    }

    public IEnumerator DelayShowNoThanksButton()
    {
        noThanksButton?.GameObject.SetActive(false);
        yield return new WaitForSeconds(3f);
        noThanksButton?.GameObject.SetActive(true);
    }

    public void GetAdsRewardButtonClick() => ShowRewardOnce(AnalyticID.LocationTracking.GetRewardFendraxWin, () =>
    {
        if (swordID != 0)
        {
            GameConfig.UnlockSkill(swordID);
            GameConfig.SelectedSkill = swordID;
        }

        FlyThen(coinAdsRewardValue, EventID.FendraxModeNextLevel);
        characterFendraxAnimationController?.SetSkinPlayer();
    });

    public void NoThankButtonClick()
    {
        if (busy)
        {
            return;
        }

        busy = true;
        AnalyticsService.SetInterValue(InterPosition.ArenaNoThank, GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture));
        var victory = Victory;
        void Continue(bool _)
        {
            if (victory)
            {
                this.PostEvent(EventID.FendraxModeNextLevel);
                return;
            }

            // The purse is emptied before the coins fly, so no second press or later popup can pay it again.
            var pending = GameConfig.CurrentGoldEarnStep;
            GameConfig.CurrentGoldEarnStep = 0;
            FlyThen(pending, EventID.FendraxModeReplayLevel);
        }

        var api = API.TryGetInstance();
        if (api == null)
        {
            Continue(false);
            return;
        }

        api.ShowFull(Continue, AnalyticID.LocationTracking.FendraxVictory, null, true, true, API.LoadingType.Inter);
    }

    public void x2RewardCoinButtonClick() => ShowRewardOnce(AnalyticID.LocationTracking.X2CoinFendraxLose, () =>
    {
        var doubled = 2 * GameConfig.CurrentGoldEarnStep;
        GameConfig.CurrentGoldEarnStep = 0;
        FlyThen(doubled, EventID.FendraxModeNextLevel);
    });

    public void ReplayButtonClick() => this.PostEvent(EventID.FendraxModeReplayLevel);

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    /// <summary>
    /// One reward ad at a time: presses wait while it is up; a skipped ad frees the buttons again, an earned
    /// one keeps them blocked while <paramref name="earned"/> pays out.
    /// </summary>
    private void ShowRewardOnce(AnalyticID.LocationTracking location, Action earned)
    {
        if (busy)
        {
            return;
        }

        var api = API.TryGetInstance();
        if (api == null)
        {
            return;
        }

        busy = true;
        api.ShowReward(watched =>
        {
            if (!watched)
            {
                busy = false;
                return;
            }

            earned();
        }, location);
    }

    /// <summary>Credits the coins, then posts <paramref name="next"/> and the coin update.</summary>
    private void FlyThen(int value, EventID next) => Fly(value, () =>
    {
        this.PostEvent(next);
        this.PostEvent(EventID.UpdateCoin);
    });

    /// <summary>Credits through the scene's fly-in; without one the coins are credited at once.</summary>
    private static void Fly(int value, Action done)
    {
        if (AddItemEffectManager.TryGetInstance() is { } effects)
        {
            effects.ShowItemsUI(TypeItem.COIN, 10, value, done);
            return;
        }

        GameConfig.Gold += Math.Max(0, value);
        done();
    }
}
