/*
 * Handles the shop's get, try and select buttons for the previewed item. skinShopType decides
 * whether skillIndex or skinIndex is meant. Getting and trying run inside a RewardedGrant
 * callback, while selecting takes effect at once. Each path writes the choice to GameConfig and
 * posts UpdateShopSkin, so that the cells redraw from the new state.
 */
using Game.Core;
using Game.Monetization;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

public sealed partial class SkinShopMgr
{
    public void GetAdsClick()
    {
        if (skinShopType == SkinShopType.Skill)
        {
            RewardedGrant.Show(LocationTracking.GetSkillInShop, () =>
            {
                // Sets currentAnim to "sword_show", so the SwordShow inside CheckSkin below
                // returns early and the sequence is not restarted.
                SwordShow();
                AnalyticsService.SwordTracking(SkinType.Get, skillIndex);
                AnalyticsService.SwordTracking(SkinType.Use, skillIndex);
                // skillIndex is read when the callback runs, not when the button was clicked.
                GameConfig.UnlockSkill(skillIndex);
                GameConfig.SelectedSkill = skillIndex;
                this.PostEvent(EventID.UpdateShopSkin);
                CheckSkin(skillIndex, SkinShopType.Skill);
            });
            return;
        }

        RewardedGrant.Show(LocationTracking.GetSkinInShop, () =>
        {
            Celebrate();
            AnalyticsService.SkinTracking(SkinType.Get, skinIndex);
            AnalyticsService.SkinTracking(SkinType.Use, skinIndex);
            GameConfig.UnlockSkin(skinIndex);
            GameConfig.SelectedSkin = skinIndex;
            this.PostEvent(EventID.UpdateShopSkin);
            CheckSkin(skinIndex, skinShopType);
            // The skin just unlocked may have been the last one keeping the rescue tab's badge
            // lit.
            CheckRescueNotif();
        });
    }

    public void TryClick()
    {
        if (skinShopType == SkinShopType.Skill)
        {
            RewardedGrant.Show(LocationTracking.TrySkillInShop, () =>
            {
                AnalyticsService.SwordTracking(SkinType.Try, skillIndex);
                AnalyticsService.SwordTracking(SkinType.Use, skillIndex);
                // Remembers only an owned sword. If unowned sword 4 is selected from an earlier
                // try and sword 6 is tried now, 0 is stored, not 4.
                GameConfig.LastSelectedSkill = GameConfig.IsUnlockedSkill(GameConfig.SelectedSkill) ? GameConfig.SelectedSkill : 0;
                GameConfig.SelectedSkill = skillIndex;
                MainMenuManager.TryGetInstance()?.PlayGame(false);
                this.PostEvent(EventID.UpdateShopSkin);
            });
            return;
        }

        RewardedGrant.Show(LocationTracking.TrySkinInShop, () =>
        {
            AnalyticsService.SkinTracking(SkinType.Try, skinIndex);
            AnalyticsService.SkinTracking(SkinType.Use, skinIndex);
            // Same rule as for swords: an unowned skin from an earlier try is stored as 0.
            GameConfig.LastSelectedSkin = GameConfig.IsUnlockedSkin(GameConfig.SelectedSkin) ? GameConfig.SelectedSkin : 0;
            GameConfig.SelectedSkin = skinIndex;
            MainMenuManager.TryGetInstance()?.PlayGame(false);
            this.PostEvent(EventID.UpdateShopSkin);
        });
    }

    public void SelectSkinClick()
    {
        if (skinShopType == SkinShopType.Skill)
        {
            GameConfig.SelectedSkill = skillIndex;
            // Comes after the selection is saved, so the label reads "Selected", and before
            // SwordSelect, whose attack would otherwise be replaced by the animation CheckSkin
            // starts.
            CheckSkin(skillIndex, SkinShopType.Skill);
            SwordSelect();
        }
        else
        {
            GameConfig.SelectedSkin = skinIndex;
            CheckSkin(skinIndex, skinShopType);
            // Last for the same reason: CheckSkin may start the idle, which would cut off the
            // cheer.
            Celebrate();
        }

        this.PostEvent(EventID.UpdateShopSkin);
    }
}
