/*
 * Holds the page's state and everything around the roll. Create runs once to collect cells,
 * layouts and button listeners; OnEnable then calls SetUp to rebuild the view from GameConfig, and
 * OnDisable ends any roll in progress. RollButtonClick spends a die and starts RollTheDice, while
 * the two purchase handlers add dice through AddDice. Progress such as the hero's cell, the laps
 * and the layout index lives in GameConfig, and the fields here mirror it for the current visit. A
 * null currentDiceRewardInfo means no layout is usable and blocks rolling.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Monetization;
using Game.Screens;
using Quenlit;
using Vexlar;

namespace Game.Rewards;

/// <summary>
/// The dice board page: a ring of reward cells round a die; a throw weighted by the cells ahead moves the
/// hero, the cell it stops on pays, a lap switches the layout and counts toward three lap chests.
/// </summary>
public sealed partial class DicePanel : Component
{
    public const float MaxWidthProgressFill = 450f;

    public DiceRewardAsset? diceRewardDataScriptable;
    public List<RollDiceSlotItemController> listRollDiceSlotItemControllers = [];

    /// <summary>The board's ring grid: its cells join the list when the page first opens.</summary>
    public CellGrid? board;
    public Button? rollButton;
    public Button? closePanelButton;
    public Button? getMoreDiceWithAdsButton;
    public Button? getMoreDiceWithCoinButton;
    public Text? diceValueText;
    public Text? diceGetWithAdsText;
    public Text? diceGetWithCoinText;
    public Text? coinGetMoreDiceWithCoinText;
    public SkeletonGraphic? skeletonDice;
    public GameObject? objNumberDice;
    public GameObject? VFXGlow;
    public RectTransform? charImage;
    public SkeletonGraphic? skeleton;
    public GameObject? headFire;
    public GameObject? shadow;
    public GameObject? fireWork;

    /// <summary>The lap chests in threshold order (5, 15, 30 laps).</summary>
    public List<RewardInfo> lapsRewardInfo = [];
    public List<SkeletonGraphic> boxRewards = [];
    public Text? lapsProgressValueText;
    public RectTransform? lapsProgressImage;
    public GameObject? rewardDicePanel;
    public Button? rewardNormalButton;
    public Button? rewardx2WithAdsButton;
    public Button? noThanksButton;
    public GameObject? rewardCoinObj;
    public GameObject? rewardHeartObj;
    public GameObject? rewardMagnetObj;
    public GameObject? rewardSkinObj;
    public GameObject? rewardSwordObj;
    public Text? rewardCoinValueText;
    public Text? rewardHeartValueText;
    public Text? rewardMagnetValueText;
    public Text? rewardX2ValueText;
    public Image? itemIconButtonX2Image;
    public Image? charIconRewardImage;
    public Image? swordIconRewardImage;
    public Animator? animator;

    /// <summary>
    /// Anchor positions by cell index, parallel to listRollDiceSlotItemControllers; Hop and
    /// FaceNext read them to place and turn the hero.
    /// </summary>
    public List<Vector2> listRollDiceSlotItemAnchorPos = [];
    /// <summary>
    /// Index of the hero's cell, from 0 to maxIndexMove - 1; Hop copies it to
    /// GameConfig.CurrentDiceMoveIndex.
    /// </summary>
    public int currentIndexMove;
    public int maxIndexMove;
    public DiceRewardInfo? currentDiceRewardInfo;
    /// <summary>
    /// Chosen in WeightsAhead when a throw may pass the end, and made current by Land once the lap
    /// is complete.
    /// </summary>
    public int nextDiceRewardIndex;
    /// <summary>
    /// First the face thrown, then the steps still to go; Hop counts it down to 0.
    /// </summary>
    public int diceSideThrown;
    public bool isCompleteRound;
    /// <summary>
    /// The chest now on offer, the same object as its entry in lapsRewardInfo, so changes to one
    /// show in the other.
    /// </summary>
    public RewardInfo? rewardInfo;
    public List<int> listIdSkinDefaultAvailable = [];
    /// <summary>
    /// Name of the hero animation last requested or queued; PlayHero compares against it to ignore
    /// repeats.
    /// </summary>
    public string currentAnimationState = string.Empty;
    public bool isShowBanner;

    /// <summary>The usable layouts of the asset, copied for this visit of the scene.</summary>
    private List<DiceRewardInfo> layouts = [];
    private bool created;
    private bool rolling;

    protected override void Awake() => Create();

    private void Create()
    {
        // Both Awake and OnEnable come here. A second pass would add the cells and listeners
        // again, so one click would act twice.
        if (created)
        {
            return;
        }

        created = true;
        if (board != null)
        {
            // Must run before the anchors and layouts below, which both depend on the final cell
            // list.
            listRollDiceSlotItemControllers.AddRange(board.CellsOf<RollDiceSlotItemController>());
        }

        // A cell without a RectTransform gets a zero position rather than being skipped, which
        // keeps the indexes aligned.
        listRollDiceSlotItemAnchorPos = [.. listRollDiceSlotItemControllers.Select(c => c.Transform is RectTransform rt ? rt.anchoredPosition : Vector2.Zero)];
        // Without the asset the list is empty, LayOutBoard then sets no layout and the roll button
        // stays off.
        layouts = diceRewardDataScriptable?.UsableLayouts(listRollDiceSlotItemControllers.Count, Log.Error) ?? [];
        if (diceRewardDataScriptable is null)
        {
            Log.Error($"{DiceRewardAsset.File}: missing; the dice board has no layout");
        }

        // RefreshLapChests and ShowLapReward change types and values in place, so they work on
        // copies and not on the configured chests.
        lapsRewardInfo = [.. lapsRewardInfo.Select(r => r.Copy())];
        rollButton?.onClick.AddListener(RollButtonClick);
        getMoreDiceWithAdsButton?.onClick.AddListener(GetMoreDiceWithAdsButtonClick);
        getMoreDiceWithCoinButton?.onClick.AddListener(GetMoreDiceWithCoinButtonClick);
        rewardNormalButton?.onClick.AddListener(RewardNormalButtonClick);
        rewardx2WithAdsButton?.onClick.AddListener(RewardX2WithAdsButtonClick);
        noThanksButton?.onClick.AddListener(NoThanksRewardButtonClick);
    }

    protected override void OnEnable()
    {
        Create();
        // The value returned is handed back to Restore in OnDisable, so the two calls belong
        // together.
        isShowBanner = RewardPageBanners.Hide(onlyTwo: false);
        SetUp();
        this.RegisterListener(EventID.UpdateShopSkin, OnShopSkin);
    }

    protected override void OnDisable()
    {
        // Left in the middle of a roll: the hero stays on the cell it reached, and the board rolls again next time.
        rolling = false;
        diceSideThrown = 0;
        isCompleteRound = false;
        // RollTheDice turns this button off and only the end of the roll turns it on again, so a
        // roll cut short must release it here.
        SetInteractable(closePanelButton, true);
        this.RemoveListener(EventID.UpdateShopSkin, OnShopSkin);
        RewardPageBanners.Restore(isShowBanner);
    }

    /// <summary>
    /// A skin or sword bought elsewhere may be the one a chest was offering.
    /// </summary>
    private void OnShopSkin(object? sender, object[]? args) => RefreshLapChests();

    public void ClosePanel()
    {
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => UIManager.TryGetInstance()?.ShowDefaultPage();

    private void SetUp()
    {
        PlayDieIdle();
        objNumberDice?.SetActive(true);
        maxIndexMove = listRollDiceSlotItemControllers.Count;
        // A stored index beyond the board is clamped: 25 on a 20-cell board becomes 19. An empty
        // board uses 0.
        currentIndexMove = maxIndexMove > 0 ? Math.Clamp(GameConfig.CurrentDiceMoveIndex, 0, maxIndexMove - 1) : 0;
        if (charImage != null && currentIndexMove < listRollDiceSlotItemAnchorPos.Count)
        {
            charImage.anchoredPosition = listRollDiceSlotItemAnchorPos[currentIndexMove];
            FaceNext();
        }

        var remote = HomeRemote.Dice;
        SetText(diceGetWithAdsText, remote.diceGetWithAds.ToString(CultureInfo.InvariantCulture));
        SetText(diceGetWithCoinText, RollDiceSlotItemController.ShortNumber(remote.diceGetWithCoin));
        SetText(coinGetMoreDiceWithCoinText, remote.coinGetMoreDicePrice.ToString(CultureInfo.InvariantCulture));
        RefreshDice();
        RebuildCoinSkins();
        LayOutBoard();
        // The flag limits the hint pulse on the hero's cell to the first opening.
        if (!GameConfig.FirstTimeOpenDice)
        {
            GameConfig.FirstTimeOpenDice = true;
            if (currentIndexMove < maxIndexMove)
            {
                listRollDiceSlotItemControllers[currentIndexMove].Pulse();
            }
        }

        // RefreshDice ran before LayOutBoard chose the layout, so the button is set again now that
        // the layout is known.
        SetInteractable(rollButton, GameConfig.Dice > 0 && currentDiceRewardInfo is not null);
        ShowHero();
        RefreshLapBar();
        RefreshLapChests();
        for (var i = 0; i < boxRewards.Count && i < GameConfig.listLapsDiceReward.Length; i++)
        {
            // On opening the page a chest already reached goes straight to its open loop, without
            // the opening animation.
            PlayBox(boxRewards[i], GameConfig.Laps < GameConfig.listLapsDiceReward[i] ? "close" : "open_idle", true);
        }
    }

    /// <summary>The layout stored as current (the first when the stored one is gone), each cell reached up to the hero's.</summary>
    private void LayOutBoard()
    {
        if (layouts.Count == 0)
        {
            currentDiceRewardInfo = null;
            return;
        }

        // The stored index can be out of range when fewer layouts are usable than before; the
        // first one is used and stored.
        if (GameConfig.DiceRewardIndex < 0 || GameConfig.DiceRewardIndex >= layouts.Count)
        {
            GameConfig.DiceRewardIndex = 0;
        }

        currentDiceRewardInfo = layouts[GameConfig.DiceRewardIndex];
        for (var i = 0; i < maxIndexMove; i++)
        {
            // With the hero on cell 4, cells 0 to 4 count as reached. After a lap the stored index
            // is already 0 or more steps are still to come, so only cell 0 does.
            listRollDiceSlotItemControllers[i].Init(i <= GameConfig.CurrentDiceMoveIndex, currentDiceRewardInfo.listRewardInfo[i]);
        }
    }

    public void RollButtonClick()
    {
        if (GameConfig.Dice <= 0 || rolling || currentDiceRewardInfo is null)
        {
            return;
        }

        // The die is paid for before the throw starts, and leaving mid-roll does not give it back.
        GameConfig.Dice -= 1;
        RefreshDiceText();
        StartCoroutine(nameof(RollTheDice));
    }

    public void GetMoreDiceWithAdsButtonClick() => API.TryGetInstance()?.ShowReward(earned =>
    {
        if (earned)
        {
            AddDice(HomeRemote.Dice.diceGetWithAds);
        }
    }, AnalyticID.LocationTracking.GetMoreDice);

    public void GetMoreDiceWithCoinButtonClick()
    {
        var remote = HomeRemote.Dice;
        // Gold equal to the price is enough and leaves 0.
        if (GameConfig.Gold < remote.coinGetMoreDicePrice)
        {
            return;
        }

        GameConfig.Gold -= remote.coinGetMoreDicePrice;
        AddDice(remote.diceGetWithCoin);
        // AddDice announces only the dice change, so the coin displays need their own event.
        this.PostEvent(EventID.UpdateCoin);
    }

    private void AddDice(int n)
    {
        GameConfig.Dice += n;
        RefreshDice();
        this.PostEvent(EventID.UpdateData);
    }

    private void RefreshDice()
    {
        RefreshDiceText();
        // Dice added during a roll change only the number; Hop sets the button and the idle
        // animation when the roll ends.
        if (!rolling)
        {
            SetInteractable(rollButton, GameConfig.Dice > 0 && currentDiceRewardInfo is not null);
            PlayDieIdle();
        }
    }

    private void RefreshDiceText() => SetText(diceValueText, GameConfig.Dice.ToString(CultureInfo.InvariantCulture));

    private void PlayDieIdle()
    {
        if (LazyRig.Ensure(skeletonDice, "dice"))
        {
            // The die has one idle loop for when dice are left and another for when there are
            // none.
            skeletonDice!.AnimationState.SetAnimation(0, GameConfig.Dice > 0 ? "idle1" : "idle", true);
        }
    }

    private void ShowHero()
    {
        if (LazyRig.Ensure(skeleton, SkinShopItem.FigureRig))
        {
            MixSkinsManager.Compose(skeleton, GameConfig.SelectedSkin, GameConfig.SelectedSkill, true);
            headFire?.SetActive(GameConfig.SelectedSkin == 25);
            // Forgetting the last name lets the idle request through even if idle was already
            // recorded, so the newly composed figure starts moving.
            currentAnimationState = string.Empty;
            PlayHero(IdleAnim, true);
        }
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null)
        {
            t.text = value;
        }
    }

    private static void SetInteractable(Button? b, bool on)
    {
        if (b != null)
        {
            b.interactable = on;
        }
    }

    private static void PlayBox(SkeletonGraphic? box, string anim, bool loop)
    {
        if (LazyRig.Ensure(box, "gem_chest"))
        {
            box!.AnimationState.SetAnimation(0, anim, loop);
        }
    }
}
