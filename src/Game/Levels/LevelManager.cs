using System.Numerics;
using Game.Core;
using Game.Levels.Exits;
using Game.Monetization;
using Game.Screens;
using Vexlar;

namespace Game.Levels;

/// <summary>
/// The level's second controller: the respawn point (the checkpoint touched last), the hero, the counts
/// behind the coin bar, the starter pet and the level's banners.
/// </summary>
public sealed partial class LevelManager : SingletonBehaviour<LevelManager>
{
    public CheckPoint? checkPoint;
    public bool isChecked;
    public GameObject? player;
    public int totalAmountCoinInLevel;
    public int currentAmountCoinCollectInLevel;

    /// <summary>Scene data: count the level's coin items for the coin bar when the level starts.</summary>
    public bool countCoinsAtStart;

    protected override void Start()
    {
        player = FireController.TryGetInstance()?.GameObject;
        if (GameConfig.LevelUnlocked > 3 && GameConfig.SelectedPet == -1)
        {
            GameConfig.SelectedPet = 0;
            GameConfig.SetPetProgress(0, 0);
        }

        var banners = TwoBannerLevelPlayManager.TryGetInstance();
        var two = banners is { isTwoBannerInGamePlay: true };
        Log.Info("Ad type fake:" + (two ? "True" : "False"));
        banners?.ShowTwoBanner(two ? TwoBannerLevelPlayManager.TypeShowBanner.ShowAll : TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom, AnalyticID.LocationTracking.none);
        if (countCoinsAtStart)
        {
            FindTotalCoinItemInLevel();
        }
    }

    /// <summary>A later checkpoint replaces an earlier one.</summary>
    public void SetCheckPoint(CheckPoint point)
    {
        isChecked = true;
        checkPoint = point;
    }

    public Vector3 GetCheckPointPos() => checkPoint != null ? checkPoint.Transform.Position : Vector3.Zero;

    public void CollectCoin()
    {
        if (totalAmountCoinInLevel <= 0)
        {
            return;
        }

        currentAmountCoinCollectInLevel++;
        GamePlayCanvasController.TryGetInstance()?.FillStarCollection(totalAmountCoinInLevel, currentAmountCoinCollectInLevel);
    }

    /// <summary>Counts the level's active coin items for the coin bar (scene data decides whether it runs).</summary>
    public void FindTotalCoinItemInLevel()
    {
        currentAmountCoinCollectInLevel = 0;
        totalAmountCoinInLevel += CountCoinItems();
        GamePlayCanvasController.TryGetInstance()?.CheckShowStarCollection(totalAmountCoinInLevel);
    }

    private static int CountCoinItems()
    {
        var count = 0;
        foreach (var coin in FindObjectsOfType<CoinItem>())
        {
            if (coin.GameObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }
}
