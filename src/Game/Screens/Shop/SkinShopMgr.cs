/*
 * Holds the shop page's state and its opening and closing. OnEnable fills the cell lists once,
 * settles a prize left from a cut-short draw, copies the saved selection into the previewed ids
 * and then opens a tab. From there the tab, button and draw code change skinIndex and skillIndex,
 * and SetSkin dresses the large figure from them. GameConfig holds what is owned and selected; the
 * ids here are only what is being looked at. OnDisable ends a running draw and sets the banners
 * again.
 */
using Engine;
using Game.Core;
using Game.Monetization;
using Quenlit;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// The shop page: skins in three tabs and the swords in a fourth, the chosen item on a large figure, and per
/// item select, try or get by an ad, or on the coin tab a random draw of a coin skin for coins.
/// </summary>
public sealed partial class SkinShopMgr : SingletonBehaviour<SkinShopMgr>
{
    /// <summary>
    /// The previewed skin, which may be neither owned nor selected. The cells compare their id with
    /// it to choose their frame.
    /// </summary>
    public int skinIndex;
    public int skillIndex;
    public SkinShopType skinShopType;
    /// <summary>
    /// True while Draw runs. It blocks cell clicks and a second draw, and tells StopDraw that a
    /// prize is still owed.
    /// </summary>
    public bool randoming;
    /// <summary>
    /// Rebuilt by GetSkinCoinsAvalalable, so its contents are only as fresh as the last call.
    /// </summary>
    public List<int> skinCoinsAvailable = [];
    public bool isShowBanner;
    /// <summary>
    /// The animation last started by the shop's own methods. PlayOnce and SwordShow compare with it
    /// to avoid restarting what already plays.
    /// </summary>
    public string currentAnim = string.Empty;

    public GameObject? buyRandomButton;
    public GameObject? tryButton;

    /// <summary>Its first child holds its label.</summary>
    public GameObject? selectButton;
    public GameObject? getAdsButton;
    public Button? closeSkinShopPopupButton;
    public Sprite? selectedSprite;
    public Sprite? selectSprite;

    public GameObject? premiumScroll;
    public GameObject? rescueScroll;
    public GameObject? coinScroll;
    public GameObject? skillScroll;
    public GameObject? premiumTabOn;
    public GameObject? premiumTabOff;
    public GameObject? rescueTabOn;
    public GameObject? rescueTabOff;
    public GameObject? coinTabOn;
    public GameObject? coinTabOff;
    public GameObject? skillTabOn;
    public GameObject? skillTabOff;

    public List<SkinShopItem> skinPremiumItems = [];
    public List<SkinShopItem> skinRescueItems = [];
    public List<SkinShopItem> skinCoinItems = [];
    public List<SkinShopItem> skinWeaponItems = [];

    // The tabs' cell grids: their cells fill the lists above when the shop first opens.
    public CellGrid? premiumCells;
    public CellGrid? rescueCells;
    public CellGrid? coinCells;
    public CellGrid? skillCells;

    public GameObject? lockWeaponObject;
    public SkeletonGraphic? playerFire;
    public GameObject? headB25;
    public Text? skinCostText;
    public GameObject? coinRequest;
    public GameObject? rescueNotifiObject;
    public GameObject? coinNotifiObject;
    public Animator? animator;

    private bool eventHooked;
    /// <summary>
    /// The lists are filled by appending, so a second fill on reopening would enter each cell
    /// twice.
    /// </summary>
    private bool cellsMade;

    protected override void OnEnable()
    {
        MakeCells();
        // Taken first: the first preview below posts the shop update, on which the home recomputes its badge tab.
        var preview = HomeSkinUI.TryGetInstance();
        var tab = preview != null && preview.skinShopTabIndex >= 0 ? preview.skinShopTabIndex : 0;
        if (preview != null)
        {
            // The requested tab is used up here, so a later opening without a new request starts
            // at tab 0.
            preview.skinShopTabIndex = -1;
        }

        var api = API.TryGetInstance();
        // Remembered for OnDisable, so closing follows the banner state found at opening.
        isShowBanner = api != null && api.isShowBanner;
        var banners = TwoBannerLevelPlayManager.TryGetInstance();
        if (isShowBanner && banners != null && banners.IsTwoBanner)
        {
            banners.ShowTwoBanner(TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom, AnalyticID.LocationTracking.none);
        }

        // Comes before the badges, the previewed ids and the buttons are worked out, since it can
        // change both the owned and the selected skin.
        SettlePendingPrize();
        lockWeaponObject?.SetActive(!GameConfig.UnlockUseSwordSkill);
        CheckRescueNotif();
        CheckSkinCoinNotif();
        // Repeated on each opening, so sword 1 is owned whenever the shop is shown.
        GameConfig.UnlockSkill(1);
        skinIndex = GameConfig.SelectedSkin;
        skillIndex = GameConfig.SelectedSkill;
        HookAttackSound();
        SetSkin();
        // Gives a valid preview even if SelectTab refuses: a request for tab 3 while swords are
        // locked returns before previewing anything.
        CheckSkin(skinIndex, SkinShopType.Premium);
        SelectTab(tab);
    }

    protected override void OnDisable()
    {
        // Grants the prize of an unfinished draw now, while its state is still at hand.
        StopDraw();
        var banners = TwoBannerLevelPlayManager.TryGetInstance();
        if (isShowBanner && banners != null && banners.IsTwoBanner)
        {
            banners.ShowTwoBanner(banners.IsTwoBannerInHome ? TwoBannerLevelPlayManager.TypeShowBanner.ShowAll : TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom,
                AnalyticID.LocationTracking.none);
        }
    }

    private void MakeCells()
    {
        if (cellsMade)
        {
            return;
        }

        cellsMade = true;
        Fill(skinPremiumItems, premiumCells);
        Fill(skinRescueItems, rescueCells);
        Fill(skinCoinItems, coinCells);
        Fill(skinWeaponItems, skillCells);

        static void Fill(List<SkinShopItem> items, CellGrid? grid)
        {
            if (grid != null)
            {
                items.AddRange(grid.CellsOf<SkinShopItem>());
            }
        }
    }

    public void Close()
    {
        // With an animator only the trigger is set here, and the page changes when ClosePanelAnim
        // is called; without one it closes at once.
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

    /// <summary>
    /// Lists the coin skins not yet owned and returns their number. Callers rely on both the count
    /// and the refilled list.
    /// </summary>
    public int GetSkinCoinsAvalalable()
    {
        skinCoinsAvailable.Clear();
        foreach (var s in GameConfig.skinCoinDefaults)
        {
            if (!GameConfig.IsUnlockedSkin(s))
            {
                skinCoinsAvailable.Add(s);
            }
        }

        return skinCoinsAvailable.Count;
    }

    /// <summary>
    /// Locks the page during a draw and releases it afterwards. Passing true shows all three
    /// buttons regardless of the item, so CheckSkin has to run afterwards to choose the right ones.
    /// </summary>
    public void SetButtonWithRandomSkin(bool on)
    {
        HomeSkinUI.TryGetInstance()?.SetInteractShopButton(on);
        if (closeSkinShopPopupButton != null)
        {
            closeSkinShopPopupButton.interactable = on;
        }

        buyRandomButton?.SetActive(on);
        tryButton?.SetActive(on);
        selectButton?.SetActive(on);
    }

    public void CheckSkinCoinNotif() =>
        coinNotifiObject?.SetActive(GameConfig.Gold >= HomeRemote.Game.RandomCost && GetSkinCoinsAvalalable() > 0);

    public void CheckRescueNotif()
    {
        // One skin that can be claimed is enough to light the badge, so the loop stops at the
        // first.
        var show = false;
        var rescue = GameConfig.skinRescueDefaults;
        // The two arrays are paired by position; stopping at the shorter one keeps a skin without
        // a level from being read out of range.
        for (var i = 0; i < rescue.Length && i < GameConfig.skinRescueLv.Length; i++)
        {
            if (!GameConfig.IsUnlockedSkin(rescue[i]) && GameConfig.LevelUnlocked >= GameConfig.skinRescueLv[i])
            {
                show = true;
                break;
            }
        }

        rescueNotifiObject?.SetActive(show);
    }

    public void SetSkin()
    {
        if (LazyRig.Ensure(playerFire, SkinShopItem.FigureRig))
        {
            // The sword is drawn only for an id above 0 and once swords are unlocked, so a stored
            // id alone does not put one in hand.
            MixSkinsManager.Compose(playerFire, skinIndex, skillIndex, skillIndex > 0 && GameConfig.UnlockUseSwordSkill);
        }

        // Set even when the rig is not ready, so the extra head follows skinIndex in either case.
        headB25?.SetActive(skinIndex == 25);
    }

    /// <summary>The list a tab shows, in its order.</summary>
    public static int[] ListOf(SkinShopType type) => type switch
    {
        SkinShopType.Premium => GameConfig.skinPremiumDefaults,
        SkinShopType.Rescue => GameConfig.skinRescueDefaults,
        SkinShopType.Coin => GameConfig.skinCoinDefaults,
        SkinShopType.Skill => GameConfig.skillDefaults,
        _ => [],
    };

    /// <summary>The unlock level of a rescue skin; 0 for any other.</summary>
    public static int RescueLevel(int skin)
    {
        var at = Array.IndexOf(GameConfig.skinRescueDefaults, skin);
        // A skin missing from the list, or listed without a level, gives 0, which no level is
        // below, so CheckItem shows no level text for it.
        return at >= 0 && at < GameConfig.skinRescueLv.Length ? GameConfig.skinRescueLv[at] : 0;
    }

    private void HookAttackSound()
    {
        if (eventHooked || playerFire == null)
        {
            return;
        }

        // The flag is set only once the rig is ready. If it is not, the next opening tries again,
        // and after success the sound is never hooked twice.
        if (LazyRig.Ensure(playerFire, SkinShopItem.FigureRig))
        {
            eventHooked = true;
            playerFire.AnimationState.Event += (_, e) =>
            {
                if (e.Data.Name == "attack")
                {
                    AudioManager.TryGetInstance()?.Shot("AttackNone");
                }
            };
        }
    }
}
