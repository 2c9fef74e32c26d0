using System.Collections;
using Engine;
using Game.Core;
using Game.Monetization;
using Game.Screens;
using Quenlit;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Rewards;

/// <summary>
/// The gem-chest popup of the home: each gem opens one chest for coins, lives or magnet time; the fourth
/// chest pays an unowned sword and the seventh an unowned coin skin. Three more gems cost a rewarded ad.
/// </summary>
public sealed class GemCompleted : SingletonBehaviour<GemCompleted>
{
    public const int MaxOpen = 8;

    public static readonly int[] coinRewardValues = [1000, 2000, 3000, 4000, 2000, 3000, 1000];
    public static readonly int[] heartRewardValues = [1, 2, 1, 1];
    public static readonly int[] magnetRewardValues = [15, 10, 15, 20, 10];

    public int openCount;
    public int idSwordReward = -1;
    public int idSkinReward = -1;
    public string currentAnim = string.Empty;

    public SkeletonGraphic? skeletonSkin;
    public GameObject? headSkin;
    public GameObject? gem1;
    public GameObject? gem2;
    public GameObject? gem3;
    public GameObject? txt_Chose;
    public GameObject? btn_AdsGem;
    public GameObject? btnClose;
    public List<ItemBoxOpenChest> chests = [];

    /// <summary>The chests' grid: its chests join the list when the popup first opens.</summary>
    public CellGrid? chestGrid;

    /// <summary>Closed this visit with gems still held: the home's chain then passes this popup by.</summary>
    public bool closedWithGemsLeft;

    protected override void OnEnable()
    {
        if (chestGrid != null)
        {
            chests.AddRange(chestGrid.CellsOf<ItemBoxOpenChest>());
            chestGrid = null;
        }

        openCount = 0;
        DrawPrizes();
        SetShowGem(GameConfig.NumberGems);
    }

    /// <summary>
    /// The gems held as icons, and the way out: with no gem, or with no closed chest left for the gems held,
    /// the close button (and, while a chest is closed, the ad for three more gems).
    /// </summary>
    public void SetShowGem(int n)
    {
        gem1?.SetActive(n > 0);
        gem2?.SetActive(n > 1);
        gem3?.SetActive(n > 2);
        var closedLeft = ClosedChests();
        if (n <= 0 || closedLeft == 0)
        {
            txt_Chose?.SetActive(false);
            btn_AdsGem?.SetActive(openCount < MaxOpen && closedLeft > 0);
            btnClose?.SetActive(true);
        }
        else
        {
            txt_Chose?.SetActive(true);
            btn_AdsGem?.SetActive(false);
            btnClose?.SetActive(false);
        }
    }

    public void HideGem()
    {
        GameConfig.NumberGems -= 1;
        SetShowGem(GameConfig.NumberGems);
    }

    public void GetKeyChest() => API.TryGetInstance()?.ShowReward(earned =>
    {
        AnalyticsService.RewardVideoAd(RewardType.Impression, RewardID.GetMoreKeyChest);
        if (earned)
        {
            GameConfig.NumberGems += 3;
            SetShowGem(GameConfig.NumberGems);
        }
    }, LocationTracking.GetMoreKeyChest);

    public void ClosePopup()
    {
        closedWithGemsLeft = GameConfig.NumberGems > 2;
        GameObject.SetActive(false);
        MainMenuManager.TryGetInstance()?.SetElements();
    }

    /// <summary>The prize of the chest opened now (counted from 0 in this opening).</summary>
    public (ChestPrize Kind, int Value) NextPrize()
    {
        if (openCount == 3 && idSwordReward != -1)
        {
            return (ChestPrize.Sword, idSwordReward);
        }

        if (openCount == 6 && idSkinReward != -1)
        {
            return (ChestPrize.Skin, idSkinReward);
        }

        return Engine.Random.Range(0, 3) switch
        {
            0 => (ChestPrize.Coin, coinRewardValues[Engine.Random.Range(0, coinRewardValues.Length)]),
            1 => (ChestPrize.Heart, heartRewardValues[Engine.Random.Range(0, heartRewardValues.Length)]),
            _ => (ChestPrize.Magnet, magnetRewardValues[Engine.Random.Range(0, magnetRewardValues.Length)]),
        };
    }

    private int ClosedChests()
    {
        var n = 0;
        foreach (var c in chests)
        {
            if (c != null && !c.hasOpen)
            {
                n++;
            }
        }

        return n;
    }

    private void DrawPrizes()
    {
        idSwordReward = Unowned(GameConfig.skillDefaults, GameConfig.IsUnlockedSkill);
        idSkinReward = Unowned(GameConfig.skinCoinDefaults, GameConfig.IsUnlockedSkin);
        if (LazyRig.Ensure(skeletonSkin, SkinShopItem.FigureRig))
        {
            var skin = idSkinReward != -1 ? idSkinReward : GameConfig.SelectedSkin;
            MixSkinsManager.Compose(skeletonSkin!, skin, idSwordReward != -1 ? idSwordReward : GameConfig.SelectedSkill, true);
            headSkin?.SetActive(skin == 25);
            StartCoroutine(Showcase());
        }
    }

    private static int Unowned(int[] list, Func<int, bool> owned)
    {
        var left = list.Where(i => !owned(i)).ToList();
        return left.Count == 0 ? -1 : left[Engine.Random.Range(0, left.Count)];
    }

    private IEnumerator Showcase()
    {
        if (skeletonSkin == null || !skeletonSkin.IsValid)
        {
            yield break;
        }

        var state = skeletonSkin.AnimationState;
        state.SetAnimation(0, "idle", true);
        yield return new WaitForSeconds(0.5f);
        state.SetAnimation(0, "sword_show", false);
        state.AddAnimation(0, "idle_sword", false, 0f);
        while (skeletonSkin != null)
        {
            state.AddAnimation(0, Engine.Random.Range(0, 2) == 0 ? "attack2" : "attack3", false, 0f);
            state.AddAnimation(0, "idle_sword", true, 0f);
            yield return new WaitForSeconds(Engine.Random.Range(2f, 4f) + 1f);
        }
    }
}
