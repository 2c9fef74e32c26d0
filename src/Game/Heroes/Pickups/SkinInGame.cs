using System.Collections;
using Game.Core;
using Game.Monetization;
using Game.Screens;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>
/// Try a locked skin for the rest of the visit, for a rewarded video. The home screen gives the owned
/// skin back the next time it shows; while a try runs no other skin try is offered.
/// </summary>
public sealed class SkinInGame : Component
{
    public SkeletonAnimation? itemSkeleton;
    public SkeletonAnimation? boySkeleton;
    public int skinIndex;
    public SpriteRenderer? playerAvatar;
    public Sprite[] avatarSprites = [];

    protected override void Start()
    {
        // A try already running or a skin already owned: nothing to offer, and nothing to report as shown.
        if (GameConfig.LastSelectedSkin != 100 || GameConfig.IsUnlockedSkin(skinIndex))
        {
            GameObject.SetActive(false);
            return;
        }

        AnalyticsService.AdsDisplay(RewardID.TrySkinInGame, ChannelID.Game);
        if (itemSkeleton is { IsValid: true })
        {
            itemSkeleton.AnimationState.SetAnimation(0, "try", true).TimeScale = 1f;
        }

        TryGiveAvatar.Show(playerAvatar, avatarSprites, skinIndex);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !(other.CompareTag("PlayerIce") || other.CompareTag("Player")))
        {
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);
        PickupAds.ShowReward(OnReward, LocationTracking.TrySkinInGame);
    }

    private void OnReward(bool success)
    {
        if (!success)
        {
            GamePlayCanvasController.TryGetInstance()?.ResetControl();
            return;
        }

        PickupFeel.Shot("HeartCollect");
        TrackingManager.TryGetInstance()?.TrackEvent("reward_all_ingame");
        var selected = GameConfig.SelectedSkin;
        GameConfig.LastSelectedSkin = GameConfig.IsUnlockedSkin(selected) ? selected : 0;
        GameConfig.SelectedSkin = skinIndex;
        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        this.PostEvent(EventID.UpdateShopSkin);
        PickupFeel.Hide(GameObject);
    }

    /// <summary>Dresses the preview skeleton in the offered skin once it exists.</summary>
    public IEnumerator SetSkinPlayer()
    {
        while (boySkeleton == null || !boySkeleton.IsValid)
        {
            yield return null;
        }

        boySkeleton.Skeleton.SetSkin("Char/B" + skinIndex);
        boySkeleton.Skeleton.SetSlotsToSetupPose();
    }
}
