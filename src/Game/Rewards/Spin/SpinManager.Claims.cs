/*
 * Fills the reward panel for spin milestones and pays out whatever the panel shows, either a wheel
 * sector or a milestone. The flag getRewardProgress tells the two apart: GetReward sets it along
 * with rewardProgressType, and both claim buttons read it to choose ClaimMilestone or PayWheel,
 * then clear it. A wheel claim also raises SpinCount and starts AdvanceProgress, while a milestone
 * claim does neither. Amounts are handed to AddingItemsAds as flying items, and skins and swords
 * are unlocked directly in GameConfig.
 */
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Rewards;

public sealed partial class SpinManager
{
    /// <summary>The plain claim of what the panel shows (its no-thanks and skin buttons lead here).</summary>
    public void ClickBtnGetReward()
    {
        if (getRewardProgress)
        {
            ClaimMilestone(doubled: false);
            this.PostEvent(EventID.UpdateCoin);
            this.PostEvent(EventID.UpdateShopSkin);
            RewardPanel?.SetActive(false);
        }
        else
        {
            // Only a wheel claim counts as a spin; counting a milestone claim too would move the
            // player toward the next milestone without spinning.
            PayWheel(doubled: false);
            SpinCount += 1;
            StartCoroutine(AdvanceProgress());
        }

        this.PostEvent(EventID.UpdateCoin);
        RefreshSpinButtons();
        RewardPanel?.SetActive(false);
        getRewardProgress = false;
        SetButtons(close: true, free: true, ads: true, wallet: true);
    }

    /// <summary>Twice the reward for an ad; a failed ad leaves the panel open for the plain claim.</summary>
    public void ClickBtnX2Reward()
    {
        // Kept in a local because the callback clears getRewardProgress before its last check,
        // which still has to know which kind of reward was paid.
        var milestone = getRewardProgress;
        API.TryGetInstance()?.ShowReward(earned =>
        {
            if (!earned)
            {
                return;
            }

            if (milestone)
            {
                ClaimMilestone(doubled: true);
            }
            else
            {
                PayWheel(doubled: true);
            }

            this.PostEvent(EventID.UpdateCoin);
            RewardPanel?.SetActive(false);
            getRewardProgress = false;
            RefreshSpinButtons();
            SetInteractable(btnSpin, true);
            SetInteractable(btnSpinAds, true);
            if (!milestone)
            {
                SpinCount += 1;
                StartCoroutine(AdvanceProgress());
            }
        }, AnalyticID.LocationTracking.X2SpinReward);
    }

    private void PayWheel(bool doubled)
    {
        // Needs both lists filled and index on the sector won. For a skin or sword sector, n is
        // the coin amount paid when there is nothing left to unlock: a value of 50 pays 50 coins,
        // or 100 doubled.
        var n = listValue![index] * (doubled ? 2 : 1);
        switch (listType![index])
        {
            case 0:
                Fly(FLyingItemType.Coin, n);
                break;
            case 1:
                Fly(FLyingItemType.Heart, n);
                break;
            case 3 or 4:
                // Sector type 3 stands for skin 5 and type 4 for skin 16; an owned one pays n
                // coins instead.
                var skin = listType[index] == 3 ? 5 : 16;
                if (GameConfig.IsUnlockedSkin(skin))
                {
                    Fly(FLyingItemType.Coin, n);
                    break;
                }

                GameConfig.UnlockSkin(skin);
                if (!doubled)
                {
                    Toast("You got 1 skin!");
                    LayoutSlots();
                }

                break;
            case 5:
                // An idSwordReward of 0 means no sword is on offer, so the sector pays coins.
                if (idSwordReward == 0)
                {
                    Fly(FLyingItemType.Coin, n);
                    break;
                }

                GameConfig.UnlockSkill(idSwordReward);
                if (!doubled)
                {
                    Toast("You got 1 sword!");
                    LayoutSlots();
                }

                break;
        }
    }

    /// <summary>The milestone of <paramref name="step"/> spins on the panel.</summary>
    public void GetReward(int step)
    {
        var remote = Remote;
        if (rewardText != null)
        {
            rewardText.text = "COMPLETED " + Num(SpinCount) + " SPINS";
        }

        SetInteractable(heartButton, false);
        SetInteractable(coinButton, false);
        coinXRewardObj?.SetActive(false);
        heartXRewardObj?.SetActive(false);
        x2Btn?.GameObject.SetActive(true);
        // From here until a claim clears it, both claim buttons pay the milestone rather than the
        // wheel sector.
        getRewardProgress = true;
        RewardPanel?.SetActive(true);
        var steps = remote.stepCount;
        var values = remote.stepValue;
        // Indexes 0 to 3 of both tables are read below, so a shorter table ends the setup here.
        if (steps.Length < 4 || values.Length < 4)
        {
            return;
        }

        // The first two milestones pay amounts, type 0 coins and type 1 hearts, and the same
        // number indexes stepValue, the icon and the later claim.
        if (step == steps[0] || step == steps[1])
        {
            rewardProgressType = step == steps[0] ? 0 : 1;
            var v = values[rewardProgressType];
            ShowAmount(Icon(rewardProgressType), v, string.Empty, rewardProgressType == 0 ? coinXRewardObj : heartXRewardObj,
                rewardProgressType == 0 ? valueCoinXRewardText : valueHeartXRewardText);
            if (txtReward != null)
            {
                txtReward.text = "+" + Num(v);
            }

            StartNoThanks();
            return;
        }

        // Any step that matches none of the first three is treated as the fourth. For types 2 and
        // 3 the value is a skin id, not an amount.
        var k = step == steps[2] ? 2 : 3;
        rewardProgressType = k;
        // A skin cannot be doubled, so the no-thanks and double buttons give way to the single
        // skin button, which leads to the plain claim.
        nothanksBtn?.GameObject.SetActive(false);
        x2Btn?.GameObject.SetActive(false);
        getSkinBtn?.GameObject.SetActive(true);
        if (txtReward != null)
        {
            txtReward.text = "Unlock Skin";
        }

        // Done before the picture is chosen, so the icon shows the skin that replaces an owned
        // one. The new id is written into the array that stepValue returned.
        if (GameConfig.IsUnlockedSkin(values[k]))
        {
            values[k] = ReplacementSkin(values[k]);
        }

        if (imgReward != null)
        {
            // An id without an icon in the list clears the picture instead of failing.
            imgReward.sprite = values[k] >= 0 && values[k] < imgIconProgress.Count ? imgIconProgress[values[k]] : null;
        }
    }

    /// <summary>An owned milestone skin gives way to the first unowned premium skin, else the first unowned coin skin.</summary>
    public static int ReplacementSkin(int owned)
    {
        // The order of the lists sets the preference: a coin skin is returned only once every
        // premium skin is owned. With both lists fully owned, the id passed in comes back
        // unchanged.
        foreach (var list in new[] { GameConfig.skinPremiumDefaults, GameConfig.skinCoinDefaults })
        {
            foreach (var s in list)
            {
                if (!GameConfig.IsUnlockedSkin(s))
                {
                    return s;
                }
            }
        }

        return owned;
    }

    private void ClaimMilestone(bool doubled)
    {
        var values = Remote.stepValue;
        if (values.Length < 4)
        {
            return;
        }

        // Relies on GetReward having set rewardProgressType, which picks both the value and the
        // way it is paid: a coin value of 200 flies as 200, or 400 doubled.
        var v = values[rewardProgressType];
        switch (rewardProgressType)
        {
            case 0:
                Fly(FLyingItemType.Coin, doubled ? 2 * v : v);
                break;
            case 1:
                Fly(FLyingItemType.Heart, doubled ? 2 * v : v);
                break;
            default:
                Toast("You got 1 skin!");
                GameConfig.UnlockSkin(v);
                // Only the plain claim also puts the new skin on; a doubled one unlocks it and
                // leaves the selection alone.
                if (!doubled)
                {
                    GameConfig.SelectedSkin = v;
                }

                break;
        }
    }

    private static void Fly(FLyingItemType type, int n) => AddingItemsAds.TryGetInstance()?.ShowFlying(type, n);

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, [text]);
}
