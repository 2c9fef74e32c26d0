using Engine;
using Game.Core;
using Game.Core.Widgets;
using Game.Screens;
using Platform;
using Quenlit;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Rewards;

/// <summary>
/// The lucky wheel page: ten sectors drawn by remote weights, one free spin a day and spins for an ad, a
/// doubled reward for another ad, and a progress track of twenty spins with four milestones.
/// </summary>
public sealed partial class SpinManager : Component
{
    public const string NothingText = "No luck this time!";

    public static readonly int[] sectorsAngles = [36, 72, 108, 144, 180, 216, 252, 288, 324, 360];

    public RectTransform? Circle;
    public List<ItemSpin> listItemSpin = [];

    /// <summary>Coins, lives, nothing, skin 5, skin 16.</summary>
    public List<Sprite> imgIcons = [];
    public Button? btnSpin;
    public Button? btnSpinAds;
    public GameObject? timeObject;
    public Text? timePackOfferText;
    public Button? closeButton;
    public Button? heartButton;
    public Button? coinButton;
    public GameObject? RewardPanel;
    public Image? imgReward;
    public Text? txtReward;
    public Text? rewardText;
    public Button? x2Btn;
    public Button? nothanksBtn;
    public Button? getSkinBtn;
    public GameObject? coinXRewardObj;
    public GameObject? heartXRewardObj;
    public Text? valueCoinXRewardText;
    public Text? valueHeartXRewardText;
    public Text? txtNumberSpin;
    public GameObject? progressReward;
    public RectTransform? progressValue;
    public List<Text> progressStepText = [];
    public List<Text> progressStepValueText = [];

    /// <summary>Milestone skin pictures by skin id.</summary>
    public List<Sprite> imgIconProgress = [];
    public SkeletonGraphic? playerFire;
    public GameObject? headFire;
    public Animator? animator;

    public bool isStarted;
    public float finalAngle;
    public float startAngle;
    public float currentLerpRotationTime;
    public int index;
    public int[]? listValue;
    public int[]? listType;
    public int idSwordReward;
    public float timeRemaining;
    public bool justFreeSpin;
    public bool isShowBanner;
    public bool getRewardProgress;
    public int rewardProgressType;

    public static int SpinCount
    {
        get => Preferences.GetInt("SpinCount", 0);
        set => Preferences.SetInt("SpinCount", value);
    }

    /// <summary>The live wheel record, read by field.</summary>
    public static spin_remote Remote => FirebaseRemote.LiveOrTemplate()?.Getspin_remote() ?? new spin_remote();

    protected override void OnEnable()
    {
        isShowBanner = RewardPageBanners.Hide(onlyTwo: false);
        TakeLists();
        var remote = Remote;
        for (var i = 0; i < progressStepText.Count && i < remote.stepCount.Length; i++)
        {
            progressStepText[i].text = Num(remote.stepCount[i]);
        }

        for (var i = 0; i < progressStepValueText.Count && i < remote.stepValue.Length; i++)
        {
            progressStepValueText[i].text = i >= 2 ? "?" : Num(remote.stepValue[i]);
        }

        SetProgressAtOnce();
        if (HomeRemote.Game.UseFreeSpin)
        {
            CheckFreeSpin();
        }

        LayoutSlots();
        SetWheel(startAngle);
        ShowHero();
        GameConfig.TutorialClickBtnSpin = true;
        if (RewardPanel != null && RewardPanel.ActiveSelf && x2Btn != null && x2Btn.GameObject.ActiveSelf)
        {
            // a reward left on the panel when the page closed: its plain claim is there at once
            ShowNoThanks();
        }
    }

    protected override void OnDisable()
    {
        StopCountdown();
        if (justFreeSpin && !isStarted && RewardPanel != null && RewardPanel.ActiveSelf)
        {
            // Closing on the reward of a free spin starts the day's clock, as a claim would: closing and
            // reopening does not bring the free spin back. The reward stays on the panel to claim.
            justFreeSpin = false;
            GameConfig.TimeSpin = WallClock.Format(Now);
        }

        // The top bars' plus buttons are locked only while this page resolves a spin; the home keeps them.
        SetInteractable(heartButton, true);
        SetInteractable(coinButton, true);
        RewardPageBanners.Restore(isShowBanner);
    }

    public void ClosePopup()
    {
        MainMenuManager.TryGetInstance()?.SetHomeData();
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

    /// <summary>The sector amounts and kinds, taken once a scene; a record of fewer than ten sectors is logged and its missing sectors pay nothing.</summary>
    private void TakeLists()
    {
        if (listValue is not null && listType is not null)
        {
            return;
        }

        var remote = Remote;
        CheckLength(remote.listPercentageSpin, nameof(remote.listPercentageSpin));
        CheckLength(remote.listValueSpin, nameof(remote.listValueSpin));
        CheckLength(remote.listTypeSpin, nameof(remote.listTypeSpin));
        listValue = SpinRules.TenOf(remote.listValueSpin, 0);
        listType = SpinRules.TenOf(remote.listTypeSpin, 2);
    }

    private static void CheckLength(int[]? values, string field)
    {
        var n = values?.Length ?? 0;
        if (n < SpinRules.Sectors)
        {
            Log.ErrorOnce("spin_remote." + field, $"remote spin_remote.{field}: {n} entries, the wheel has {SpinRules.Sectors} sectors; the missing ones pay nothing");
        }
    }

    private static int[] Weights() => SpinRules.TenOf(Remote.listPercentageSpin, 0);

    /// <summary>Each slot's amount and icon; skin and sword sectors show their prize while it is not owned.</summary>
    public void LayoutSlots()
    {
        TakeLists();
        for (var i = 0; i < listItemSpin.Count && i < SpinRules.Sectors; i++)
        {
            var kind = listType![i];
            var text = "+" + Num(listValue![i]);
            if ((kind == 3 && !GameConfig.IsUnlockedSkin(5)) || (kind == 4 && !GameConfig.IsUnlockedSkin(16)))
            {
                text = "Skin";
            }

            if (kind == 5)
            {
                idSwordReward = FirstUnownedSword();
                if (idSwordReward != 0)
                {
                    text = "Sword";
                }
            }

            listItemSpin[i].SetData(SectorIcon(kind), text);
        }
    }

    private Sprite? SectorIcon(int kind) => kind switch
    {
        0 => Icon(0),
        1 => Icon(1),
        2 => Icon(2),
        3 => GameConfig.IsUnlockedSkin(5) ? Icon(0) : Icon(3),
        4 => GameConfig.IsUnlockedSkin(16) ? Icon(0) : Icon(4),
        5 => idSwordReward != 0 ? ImgsManager.TryGetInstance()?.GetImgSwordByID(idSwordReward) : Icon(0),
        _ => Icon(4),
    };

    private Sprite? Icon(int i) => i < imgIcons.Count ? imgIcons[i] : null;

    public static int FirstUnownedSword()
    {
        foreach (var s in GameConfig.skillDefaults)
        {
            if (!GameConfig.IsUnlockedSkill(s))
            {
                return s;
            }
        }

        return 0;
    }

    private void SetWheel(float angle)
    {
        if (Circle != null)
        {
            Circle.LocalRotation = angle;
        }
    }

    private void ShowHero()
    {
        if (LazyRig.Ensure(playerFire, SkinShopItem.FigureRig))
        {
            var skin = GameConfig.SelectedSkin;
            headFire?.SetActive(skin == 25);
            MixSkinsManager.Compose(playerFire, skin, GameConfig.SelectedSkill, false);
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetButtons(bool close, bool free, bool ads, bool wallet)
    {
        SetInteractable(closeButton, close);
        SetInteractable(btnSpin, free);
        SetInteractable(btnSpinAds, ads);
        SetInteractable(heartButton, wallet);
        SetInteractable(coinButton, wallet);
    }

    private static void SetInteractable(Button? b, bool on)
    {
        if (b != null)
        {
            b.interactable = on;
        }
    }
}
