using System.Collections;
using Game.Core;
using Game.Monetization;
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

        TryOffer.Show(RewardID.TrySkinInGame, itemSkeleton, playerAvatar, avatarSprites, skinIndex);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => TryOffer.Touch(other, OnReward, LocationTracking.TrySkinInGame);

    private void OnReward(bool success) => TryOffer.Reward(this, success, () =>
    {
        var selected = GameConfig.SelectedSkin;
        GameConfig.LastSelectedSkin = GameConfig.IsUnlockedSkin(selected) ? selected : 0;
        GameConfig.SelectedSkin = skinIndex;
    });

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
