using Game.Core;
using Game.Monetization;
using Game.Screens;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>Try a locked sword for the rest of the visit, for a rewarded video; the home screen gives the owned one back.</summary>
public sealed class SkillInGame : Component
{
    public SkeletonAnimation? itemSkeleton;
    public int skillIndex;
    public SpriteRenderer? playerAvatar;
    public Sprite[] avatarSprites = [];

    protected override void Start()
    {
        if (GameConfig.IsUnlockedSkill(skillIndex) || GameConfig.SelectedSkill == skillIndex)
        {
            GameObject.SetActive(false);
            return;
        }

        AnalyticsService.AdsDisplay(RewardID.TrySkillInGame, ChannelID.Game);
        if (itemSkeleton is { IsValid: true })
        {
            itemSkeleton.AnimationState.SetAnimation(0, "try", true).TimeScale = 1f;
        }

        TryGiveAvatar.Show(playerAvatar, avatarSprites, skillIndex);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !(other.CompareTag("PlayerIce") || other.CompareTag("Player")))
        {
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);
        PickupAds.ShowReward(OnReward, LocationTracking.TrySkillInGame);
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

        // A second try before the home screen must not store the first try's locked sword as the one to give back.
        if (GameConfig.LastSelectedSkill == 100)
        {
            GameConfig.LastSelectedSkill = GameConfig.SelectedSkill;
        }

        GameConfig.SelectedSkill = skillIndex;
        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        this.PostEvent(EventID.UpdateShopSkin);
        PickupFeel.Hide(GameObject);
    }
}
