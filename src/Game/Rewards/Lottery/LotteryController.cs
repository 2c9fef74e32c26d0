/*
 * Runs one opening of the popup, from enable to disable. OnEnable gathers the boxes, checks the
 * prize table, picks the best prize to show and schedules Init, which a second later closes the
 * boxes and wires their buttons. A box click goes through RewardedGrant, whose callback draws with
 * NextPrize and hands the result to the box; the draw and its turn count live here, while the box
 * does the crediting. The table check has to pass first, because the draw reads table entries by
 * index.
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
/// The lottery popup after every sixth level won: closed boxes that open for a rewarded ad each, and a best
/// prize (an unowned skin or sword) that comes out on every fourth box of an opening and on the first,
/// eleventh and twenty-first box ever.
/// </summary>
public sealed partial class LotteryController : SingletonBehaviour<LotteryController>
{
    /// <summary>
    /// Positions in listItemLotteryConfigs, not kinds: NextPrize takes the best prize's kind from
    /// entry 3 or 4, so reordering the table must keep a skin and a sword there, as CheckTable
    /// demands.
    /// </summary>
    public const int SkinEntry = 3;
    public const int SwordEntry = 4;

    public List<ItemLotteryConfig> listItemLotteryConfigs = [];
    public int maxOpenRewardTurn = 4;
    /// <summary>
    /// Boxes paid for since Init or the last due box. NextPrize raises it before the comparison, so
    /// with a mark of 4 it goes 1, 2, 3, 4 and the fourth box is due.
    /// </summary>
    public int currentOpenRewardTurn;
    public List<int> listIdSkinBestPrize = [2, 10, 5, 16, 9, 11, 7];
    public List<int> listIdSkinBestPrizeAvailable = [];
    public List<int> listIdSkillBestPrizeAvailable = [];
    /// <summary>
    /// A skin id or a sword id, depending on typeItemBestPrize; the two are only meaningful
    /// together.
    /// </summary>
    public int idSkinBestPrize;
    public TypeItemLottery typeItemBestPrize = TypeItemLottery.SKIN;
    public bool isShowBanner;

    public List<LotterySlotController> listLottery = [];

    /// <summary>The boxes' grid: its boxes join the list when the popup first opens.</summary>
    public CellGrid? boxes;
    public GameObject? bestPrizeFrameMaskCharacter;
    public GameObject? bestPrizeFrameQuestionMark;
    public Image? bestPrizeShowSkillImage;
    public SkeletonGraphic? playerFire;
    public List<Sprite?> listSkillSprite = [];
    public Button? closeButton;
    public Animator? animator;

    private bool activated;
    private bool closing;

    /// <summary>Why the prize table cannot be drawn from, or null.</summary>
    public (string Field, string Problem)? CheckTable() =>
        PrizeDraw.Check(nameof(listItemLotteryConfigs), [.. listItemLotteryConfigs.Select(c => (c.typeItemLottery, c.rate, (IReadOnlyList<int>?)c.valueReward))],
            (0, listItemLotteryConfigs.Count > 0 ? listItemLotteryConfigs[0].typeItemLottery : TypeItemLottery.COIN),
            (SkinEntry, TypeItemLottery.SKIN), (SwordEntry, TypeItemLottery.SKILL));

    protected override void OnEnable()
    {
        if (boxes != null)
        {
            listLottery.AddRange(boxes.CellsOf<LotterySlotController>());
            // Dropped once read, so the next opening does not add the same boxes to the list
            // again.
            boxes = null;
        }

        if (!PrizeDraw.Usable(this, CheckTable()))
        {
            StepAside();
            return;
        }

        if (!activated)
        {
            activated = true;
            closeButton?.onClick.AddListener(CloseButtonClick);
            // Init stops this wait a second later and starts it afresh, so on the first opening
            // the button comes back about five seconds in, not four.
            StartCoroutine(CloseButtonDelay());
        }

        closing = false;
        // Must come before ChooseBestPrize, which leaves out whatever is still in this set.
        given.Clear();
        isShowBanner = HomePopupBanners.Shown();
        if (isShowBanner && Game.Monetization.TwoBannerLevelPlayManager.TryGetInstance() is { IsTwoBanner: true })
        {
            HomePopupBanners.Set(TypeShowBanner.ShowOnlyBottom);
        }

        ChooseBestPrize();
        Invoke(nameof(Init), 1f);
    }

    protected override void OnDisable()
    {
        HomePopupBanners.Restore(isShowBanner);
        StopAllCoroutines();
        // A popup closed within its first second still has Init pending, which would otherwise
        // start coroutines on a closed panel.
        CancelInvoke();
    }

    public void Init()
    {
        StopAllCoroutines();
        currentOpenRewardTurn = 0;
        StartCoroutine(CloseButtonDelay());
        StartCoroutine(BoxesAppear());
        foreach (var box in listLottery)
        {
            if (box == null)
            {
                continue;
            }

            box.EnableAnimation();
            box.CloseBox();
            var b = box;
            // Init runs at each opening; without this the handlers would pile up and one click
            // would ask for several ads.
            box.openButton?.onClick.RemoveAllListeners();
            box.openButton?.onClick.AddListener(() => OpenBoxClick(b));
        }
    }

    /// <summary>
    /// The prize is drawn inside the grant's callback, so a click by itself moves neither the turn
    /// count nor the lifetime count.
    /// </summary>
    public void OpenBoxClick(LotterySlotController box) => RewardedGrant.Show(LocationTracking.OpenBoxLottery, () => SetOpenBoxReward(box));

    public void CloseButtonClick()
    {
        // The close animation takes a moment; a second press in it must not end the chain twice.
        if (closing)
        {
            return;
        }

        closing = true;
        animator?.SetTrigger("TriggerClose");
        MainMenuManager.TryGetInstance()?.SetHomeData();
        if (animator == null)
        {
            // With no animator there is no close animation to wait for, so the panel goes off at
            // once.
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => GameObject.SetActive(false);

    private void StepAside()
    {
        MainMenuManager.TryGetInstance()?.SetHomeData();
        GameObject.SetActive(false);
    }

    private IEnumerator BoxesAppear()
    {
        foreach (var box in listLottery)
        {
            if (box != null)
            {
                Quenlit.AudioManager.TryGetInstance()?.Shot("BoxAppear");
                // Real time keeps the pace when the game's time scale is zero. Six boxes sound at
                // 0, 0.25 and so on up to 1.25 seconds.
                yield return new WaitForSecondsRealtime(0.25f);
            }
        }
    }

    private IEnumerator CloseButtonDelay()
    {
        if (closeButton == null)
        {
            yield break;
        }

        var t = closeButton.Transform;
        closeButton.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(4f);
        // Shrunk before it is switched on, so the button never flashes at full size ahead of its
        // growth.
        t.LocalScale = System.Numerics.Vector3.Zero;
        closeButton.GameObject.SetActive(true);
        t.TweenScale(System.Numerics.Vector3.One, 0.5f).SetUpdate(UpdateMode.Unscaled);
    }
}
