/*
 * Drives the box popup from opening to closing. Enabling it checks the prize table, hides the
 * banners and lets Init lay out a closed box; an open button then plays the animation and
 * GetReward draws and credits the prize. That leaves typeItemReward and valueReward behind, which
 * decide whether a doubling ad is offered and what the "no thanks" button does next. After a sword
 * that button leads once to a second box, otherwise it closes the popup, and OnDisable restores
 * the banners.
 */
using System.Collections;
using Engine;
using Game.Core;
using Game.Screens;
using Vexlar;
using static Game.Monetization.AnalyticID;
using static Game.Monetization.TwoBannerLevelPlayManager;

namespace Game.Rewards;

/// <summary>
/// The word box after a level completed a word of the letter collection: the word and a closed box whose
/// prize is credited as it opens. Coins, lives and magnet time can then be doubled for an ad; after a sword a
/// second box opens for an ad.
/// </summary>
public sealed partial class WordCompletedController : SingletonBehaviour<WordCompletedController>
{
    /// <summary>The box's rig when its figure has none set.</summary>
    public const string Rig = "word_box";

    /// <summary>
    /// Order matters: entry 0 is the first word's prize, and entry 1 pays when a sword is drawn but
    /// none is left to win.
    /// </summary>
    public List<ItemRewardConfig> listItemConfigs = [];
    public Text? wordDisplayText;
    public GameObject? rewardCoin;
    public Text? rewardCoinValueText;
    public GameObject? rewardHeart;
    public Text? rewardHeartValueText;
    public GameObject? rewardMagnet;
    public Text? rewardMagnetValueText;
    public GameObject? rewardSkin;
    public SkeletonGraphic? rewardSkinFigure;
    public Image? rewardSkill;
    public List<Sprite?> listSkillSprite = [];
    public GameObject? openButton;
    public GameObject? openWithAdsButton;
    public GameObject? getWithAdsButton;
    public Text? adsRewardValueText;
    public Image? adsRewardItemImage;
    public GameObject? noThanksButton;
    public Sprite? iconHeart;
    public Sprite? iconCoin;
    public Sprite? iconMagnet;
    public SkeletonGraphic? boxSkeleton;
    public Animator? animator;

    public ItemRewardConfig? typeItemReward;
    /// <summary>
    /// An amount for coins, lives or magnet seconds, but an id for a sword or skin; only amounts
    /// are doubled.
    /// </summary>
    public int valueReward;
    public List<int> listIdSkillAvailable = [];
    /// <summary>
    /// Presses of the "no thanks" button since the popup opened; the value 1 is what admits the
    /// second box.
    /// </summary>
    public int countShow;
    public bool isShowBanner;

    private string boxAnim = string.Empty;
    private bool closing;
    /// <summary>
    /// The running three-second delay of the "no thanks" button, kept so that doubling the reward
    /// can cancel it.
    /// </summary>
    private Coroutine? noThanksTimer;

    /// <summary>Why the prize table cannot be drawn from, or null.</summary>
    public (string Field, string Problem)? CheckTable() =>
        PrizeDraw.Check(nameof(listItemConfigs), [.. listItemConfigs.Select(c => (c.typeItem, c.rate, (IReadOnlyList<int>?)c.valueReward))],
            (0, listItemConfigs.Count > 0 ? listItemConfigs[0].typeItem : TypeItem.COIN), (1, TypeItem.COIN));

    protected override void OnEnable()
    {
        // With an unusable table the popup refreshes the home data and switches itself off before
        // any box is shown.
        if (!PrizeDraw.Usable(this, CheckTable()))
        {
            MainMenuManager.TryGetInstance()?.SetHomeData();
            GameObject.SetActive(false);
            return;
        }

        // The banner state has to be read before the next line hides the banners, as OnDisable
        // restores from it.
        isShowBanner = HomePopupBanners.Shown();
        HomePopupBanners.Set(TypeShowBanner.DisableAll);
        countShow = 0;
        closing = false;
        StopAllCoroutines();
        Init();
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        HomePopupBanners.Restore(isShowBanner);
    }

    /// <summary>
    /// Resets the view to a closed box, both on enable and before the second box, whose caller then
    /// swaps the free open button for the ad one.
    /// </summary>
    public void Init()
    {
        PrizeViews.Hide(noThanksButton, openWithAdsButton, getWithAdsButton, rewardCoin, rewardHeart, rewardMagnet, rewardSkin, rewardSkill?.GameObject);
        openButton?.SetActive(true);
        if (wordDisplayText != null)
        {
            var words = GameConfig.ListWordInGame;
            // Word ids count from 1 and are held within the list: with five words, id 1 gives
            // index 0 and id 7 gives index 4.
            var i = Math.Clamp(GameConfig.CurrentIDWordIngame - 1, 0, words.Length - 1);
            wordDisplayText.text = words[i];
        }

        LazyRig.Ensure(boxSkeleton, Rig);
        boxAnim = string.Empty;
        boxAnim = PrizeViews.Play(boxSkeleton, boxAnim, "close", true);
        // Refreshed for each box, since GetReward picks a sword from this list.
        listIdSkillAvailable = PrizeViews.SwordsLeft();
    }

    public void OpenButtonClick()
    {
        openButton?.SetActive(false);
        // Word id 1 takes table entry 0 without a draw; later words draw by rate.
        StartCoroutine(OpenThenDraw(first: GameConfig.CurrentIDWordIngame == 1));
    }

    public void OpenWithAdsButtonClick() => RewardedGrant.Show(LocationTracking.OpenBoxAdsWordCompleted, () =>
    {
        openWithAdsButton?.SetActive(false);
        StartCoroutine(OpenThenDraw(first: false));
    });

    public void GetWithAdsButtonClick() => RewardedGrant.Show(LocationTracking.X2RewardWordCompleted, () =>
    {
        getWithAdsButton?.SetActive(false);

        // Doubled: the pending "No, thanks" must not relabel the way on.
        StopCoroutine(noThanksTimer);
        SetNoThanks("Continues");
        if (DoubleOffer() is { } fly)
        {
            // Passes twice the drawn amount, the figure the offer showed: a valueReward of 30
            // flies in as 60.
            AddingItemsAds.TryGetInstance()?.ShowFlying(fly, 2 * valueReward);
        }
    });

    public void NoThanksButtonClick()
    {
        // The close animation takes a moment; a second press in it must not end the chain twice.
        if (closing)
        {
            return;
        }

        countShow += 1;
        // A sword on the first press offers the second box. On the next press countShow is 2, so
        // the popup closes even if that box held a sword too.
        if (typeItemReward?.typeItem == TypeItem.SKILL && countShow == 1)
        {
            Init();
            openButton?.SetActive(false);
            openWithAdsButton?.SetActive(true);
            noThanksTimer = StartCoroutine(NoThanksLater());
            return;
        }

        // Stays set until OnEnable clears it, so presses during the close animation are ignored.
        closing = true;
        MainMenuManager.TryGetInstance()?.SetHomeData();
        countShow = 0;
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => GameObject.SetActive(false);

    /// <summary>
    /// Waits in real time for the length of the opening animation, so the prize appears once the
    /// box is open even when game time is paused.
    /// </summary>
    private IEnumerator OpenThenDraw(bool first)
    {
        boxAnim = PrizeViews.Play(boxSkeleton, boxAnim, "open", false);
        yield return new WaitForSecondsRealtime(PrizeViews.Duration(boxSkeleton, "open"));
        GetReward(first);
    }

    /// <summary>
    /// Holds the way out back for three real seconds, leaving the ad button alone on offer first.
    /// </summary>
    private IEnumerator NoThanksLater()
    {
        noThanksButton?.SetActive(false);
        yield return new WaitForSecondsRealtime(3f);
        SetNoThanks("No, thanks");
    }

    /// <summary>
    /// Only a Text on the button's first child is relabelled; without one the button still appears,
    /// so the player can move on.
    /// </summary>
    private void SetNoThanks(string label)
    {
        if (noThanksButton == null)
        {
            return;
        }

        if (noThanksButton.Transform.ChildCount > 0 && noThanksButton.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.text = label;
        }

        noThanksButton.SetActive(true);
    }
}
