/*
 * Adds GameConfig.HeartAdReward lives when either hero body touches the pickup, at once for the
 * free copy and only after a successful reward callback for the ad copy. Both paths end in
 * Collect, which raises the count, posts UpdateCoin and hides the object. The free path stores
 * FreeKey before that, and OnEnable has PickupFeel.ShowTwoWay check it, so a free copy enabled
 * later switches itself off.
 */
using Game.Core;
using Game.Screens;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>Two lives: the free one is there once per installation, the ad one each time for a rewarded video.</summary>
public sealed class HeartInGame : Component
{
    public const string FreeKey = "GetFreeHeart";

    public bool isAds;
    public SkeletonAnimation? playerSkeleton;

    protected override void OnEnable() => PickupFeel.ShowTwoWay(this, isAds, FreeKey, ref playerSkeleton);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PickupFeel.IsHero(other))
        {
            return;
        }

        if (!isAds)
        {
            Preferences.SetInt(FreeKey, 1);
            Collect();
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        PickupFeel.Buzz();
        PickupAds.ShowReward(OnReward, LocationTracking.LiveInGame);
    }

    /// <summary>
    /// On false nothing is granted or hidden, so the heart stays for another touch. With no ad
    /// facade, PickupAds calls this with false inside the touch itself.
    /// </summary>
    private void OnReward(bool success)
    {
        if (success)
        {
            Collect();
            var tracking = TrackingManager.TryGetInstance();
            tracking?.TrackEvent("reward_live_item");
            tracking?.TrackEvent("reward_live");
            tracking?.TrackEvent("reward_live_revive");
            tracking?.TrackEvent("reward_all_ingame");
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
    }

    private void Collect()
    {
        GamePlayCanvasController.TryGetInstance()?.SetPosHeart(Transform.Position.XY());
        PickupFeel.Shot("HeartCollect");
        GameConfig.Heart += GameConfig.HeartAdReward;
        this.PostEvent(EventID.UpdateCoin);
        PickupFeel.Buzz();
        PickupFeel.Hide(GameObject);
    }
}
