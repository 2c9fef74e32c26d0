/*
 * Adds RemoteMagnetTime seconds to GameConfig.MagnetTime when a hero touches the pickup, so time
 * still left is extended and not replaced. The free copy pays inside the trigger; the ad copy
 * leaves the trigger early and pays in OnReward, only on success. Start lets PickupFeel.ShowTwoWay
 * hide a free copy whose FreeKey is already stored.
 */
using Game.Core;
using Game.Screens;
using Vexlar.Analytics;
using Vexlar.FirebaseService;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>Magnet seconds: the free one once per installation, the ad one for a rewarded video.</summary>
public sealed class MagnetItem : Component
{
    public const string FreeKey = "GetFreeMagnet";

    public bool isAds;
    public SkeletonAnimation? playerSkeleton;

    /// <summary>The remote magnet seconds; the services' default when no remote reader is in the scene.</summary>
    public static float RemoteMagnetTime => FirebaseRemote.TryGetInstance()?.Getgame_remote().MagnetTime ?? 30;

    protected override void Start() => PickupFeel.ShowTwoWay(this, isAds, FreeKey, ref playerSkeleton);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PickupFeel.IsHero(other))
        {
            return;
        }

        PickupFeel.Shot("MagnetCollect");
        if (isAds)
        {
            PickupFeel.Buzz();
            PickupAds.ShowReward(OnReward, LocationTracking.MagnetGame);
            return;
        }

        // Reached by the free copy only, so watching an ad never uses up the free magnet.
        Preferences.SetInt(FreeKey, 1);
        GameConfig.MagnetTime += RemoteMagnetTime;
        GamePlayCanvasController.TryGetInstance()?.SetPosMagnet(Transform.Position.XY());
        PickupFeel.Buzz();
        PickupFeel.Hide(GameObject);
    }

    private void OnReward(bool success)
    {
        var canvas = GamePlayCanvasController.TryGetInstance();
        canvas?.ResetControl();
        canvas?.ResetControl();
        // A failed or missing video leaves the magnet visible and the stored seconds untouched, so
        // it can be touched again.
        if (!success)
        {
            return;
        }

        GameConfig.MagnetTime += RemoteMagnetTime;
        canvas?.SetPosMagnet(Transform.Position.XY());
        PickupFeel.Hide(GameObject);
        var tracking = TrackingManager.TryGetInstance();
        tracking?.TrackEvent("reward_magnet");
        tracking?.TrackEvent("reward_magnet_item");
        tracking?.TrackEvent("reward_all_ingame");
    }
}
