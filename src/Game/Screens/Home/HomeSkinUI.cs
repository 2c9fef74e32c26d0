using Engine;
using Game.Core;
using Game.Monetization;
using Quenlit;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>
/// The hero in the middle of the home screen with a carousel over the skins: preview any skin, select an
/// owned one, try a locked one for a level by an ad, get a reached rescue skin by an ad, or go to the shop.
/// Entering the screen ends every in-level try of a skin or sword. It also carries the home's small badges,
/// the tutorial pulses of three buttons and the pet that wanders beside the hero.
/// </summary>
public sealed partial class HomeSkinUI : SingletonBehaviour<HomeSkinUI>
{
    /// <summary>The previewed skin.</summary>
    public int index;

    /// <summary>The shop tab to open next (-1 none, else a <c>SkinShopType</c>); the shop resets it.</summary>
    public int skinShopTabIndex = -1;

    public SkeletonGraphic? playerFire;
    public GameObject? headB25;

    public GameObject? SelectButton;
    public GameObject? GetButton;
    public GameObject? TryButton;
    public GameObject? BuyButton;
    public GameObject? DiceButton;
    public GameObject? SelectLevelButton;
    public Button? goldShopButton;
    public Button? heartShopButton;

    public GameObject? skinShopNotif;
    public GameObject? achievementNotif;

    public Animator? animatorSpin;
    public Animator? animatorGifts;
    public Animator? animatorArena;

    /// <summary>The achievement list; without one no badge shows.</summary>
    public DataAsset? achievementScriptable;

    private readonly Action<object?, object[]?> onUpdateShopSkin;
    private readonly Action<object?, object[]?> onUpdateCoin;
    private readonly Action<object?, object[]?> onSelectPet;

    public HomeSkinUI()
    {
        onUpdateShopSkin = (_, _) =>
        {
            index = GameConfig.SelectedSkin;
            CheckSkin();
            CheckSkinShopNotif();
        };
        onUpdateCoin = (_, _) => CheckSkinShopNotif();
        onSelectPet = (_, _) => CheckPet();
    }

    protected override void OnEnable()
    {
        DiceButton?.SetActive(HomeRemote.Dice.isUseDice);
        GameConfig.UnlockSkin(0);
        GameConfig.UnlockSkill(1);
        EventDispatcher.RegisterListener(EventID.UpdateShopSkin, onUpdateShopSkin);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, onUpdateCoin);
        EventDispatcher.RegisterListener(EventID.SelectPet, onSelectPet);
        EndTrials();
        SkinShopMgr.SettlePendingPrize();
        index = GameConfig.SelectedSkin;
        CheckSkin();
        Invoke(nameof(SetWinAnimation), 1f);
        CheckSkinShopNotif();
        SelectLevelButton?.SetActive(MainMenuManager.isHome);
        CheckPet();
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(EventID.UpdateShopSkin, onUpdateShopSkin);
        EventDispatcher.RemoveListener(EventID.UpdateCoin, onUpdateCoin);
        EventDispatcher.RemoveListener(EventID.SelectPet, onSelectPet);
    }

    /// <summary>A skin or sword tried for one level goes back to the one owned before.</summary>
    public static void EndTrials()
    {
        if (GameConfig.LastSelectedSkin != 100)
        {
            GameConfig.SelectedSkin = GameConfig.LastSelectedSkin;
            GameConfig.LastSelectedSkin = 100;
        }

        if (GameConfig.LastSelectedSkill != 100)
        {
            GameConfig.SelectedSkill = GameConfig.LastSelectedSkill;
            GameConfig.LastSelectedSkill = 100;
        }
    }

    public void NextClick()
    {
        index = index + 1 >= GameConfig.SkinCount ? 0 : index + 1;
        CheckSkin();
    }

    public void PreviousClick()
    {
        index = index - 1 < 0 ? GameConfig.SkinCount - 1 : index - 1;
        CheckSkin();
    }

    public void CheckSkin()
    {
        var s = index;
        if (GameConfig.IsUnlockedSkin(s))
        {
            SetButtons(select: s != GameConfig.SelectedSkin, get: false, tryOn: false, buy: false);
        }
        else if (RescueReached(s))
        {
            SetButtons(select: false, get: true, tryOn: false, buy: false);
        }
        else
        {
            SetButtons(select: false, get: false, tryOn: true, buy: true);
        }

        SetSkin();
    }

    /// <summary>A rescue skin can be had by an ad once enough levels are behind: skin 1 after one, the others five more per place in the list.</summary>
    public static bool RescueReached(int skin)
    {
        var at = Array.IndexOf(GameConfig.skinRescueDefaults, skin);
        if (at < 0)
        {
            return false;
        }

        var threshold = skin == 1 ? 1 : (at * 5) + 5;
        return GameConfig.CurrentLevel - 1 >= threshold;
    }

    private void SetButtons(bool select, bool get, bool tryOn, bool buy)
    {
        SelectButton?.SetActive(select);
        GetButton?.SetActive(get);
        TryButton?.SetActive(tryOn);
        BuyButton?.SetActive(buy);
    }

    public void SetSkin()
    {
        if (playerFire != null)
        {
            playerFire.Initialize(overwrite: false);
            MixSkinsManager.Compose(playerFire, index, GameConfig.SelectedSkill, GameConfig.SelectedSkill > 0 && GameConfig.UnlockUseSwordSkill);
        }

        headB25?.SetActive(index == 25);
    }

    public void SelectSkinClick()
    {
        GameConfig.SelectedSkin = index;
        CheckSkin();
    }

    /// <summary>Wears a locked skin for the next level; the next home entry restores the owned one.</summary>
    public void TryClick() => RewardedGrant.Show(LocationTracking.TrySkinInHome, () =>
    {
        AnalyticsService.SkinTracking(SkinType.Try, index);
        GameConfig.LastSelectedSkin = GameConfig.IsUnlockedSkin(GameConfig.SelectedSkin) ? GameConfig.SelectedSkin : 0;
        GameConfig.SelectedSkin = index;
        MainMenuManager.TryGetInstance()?.PlayGame(false);
    });

    public void GetClick() => RewardedGrant.Show(LocationTracking.GetSkinInHome, () =>
    {
        AnalyticsService.SkinTracking(SkinType.Get, index);
        AnalyticsService.SkinTracking(SkinType.Use, index);
        GameConfig.UnlockSkin(index);
        GameConfig.SelectedSkin = index;
        CheckSkin();
    });

    public void BuyClick()
    {
        if (Array.IndexOf(GameConfig.skinCoinDefaults, index) >= 0)
        {
            skinShopTabIndex = 2;
        }
        else if (Array.IndexOf(GameConfig.skinRescueDefaults, index) >= 0)
        {
            skinShopTabIndex = 0;
        }

        UIManager.TryGetInstance()?.ShowPage("SkinPage");
    }

    /// <summary>The hero cheers once after a win, then idles.</summary>
    public void SetWinAnimation()
    {
        if (!MainMenuManager.isWin || playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        var state = playerFire.AnimationState;
        state.SetAnimation(0, "win", false);
        state.Complete += entry =>
        {
            // The idle loop completes too; it is left running rather than restarted.
            if (entry.Animation.Name != "idle")
            {
                state.SetAnimation(0, "idle", true);
            }
        };
    }

    public void PlayAnimTutorial(int which)
    {
        var animator = which switch
        {
            1 => animatorSpin,
            2 => animatorGifts,
            3 => animatorArena,
            _ => null,
        };
        animator?.Play("TutorialBtn_Show", 0, 0f);
    }
}
