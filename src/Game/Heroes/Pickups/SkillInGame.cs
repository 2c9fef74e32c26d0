using Game.Core;
using Game.Monetization;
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

        TryOffer.Show(RewardID.TrySkillInGame, itemSkeleton, playerAvatar, avatarSprites, skillIndex);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => TryOffer.Touch(other, OnReward, LocationTracking.TrySkillInGame);

    private void OnReward(bool success) => TryOffer.Reward(this, success, () =>
    {
        // A second try before the home screen must not store the first try's locked sword as the one to give back.
        if (GameConfig.LastSelectedSkill == 100)
        {
            GameConfig.LastSelectedSkill = GameConfig.SelectedSkill;
        }

        GameConfig.SelectedSkill = skillIndex;
    });
}
