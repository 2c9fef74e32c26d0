/*
 * Handles the lap chests and their reward panel. Hop calls LapCheck on each wrap, after counting
 * the lap; when a threshold is met, ShowLapReward fills the panel from the chest at
 * GameConfig.LapsRewardIndex and keeps that chest in rewardInfo. The button handlers then pay from
 * rewardInfo: hearts, magnets and coins fly out through FlyChest, while skins and swords are
 * unlocked in RewardNormalButtonClick. RefreshLapChests rewrites chests whose prizes are used up,
 * working on the copies made in Create.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Widgets;
using Game.Monetization;
using Vexlar;

namespace Game.Rewards;

public sealed partial class DicePanel
{
    public const int CoinPackValue = 20000;

    /// <summary>On a wrap: the chest of the lap count reached opens; after the last chest laps and chests start again.</summary>
    public void LapCheck()
    {
        // ShowLapReward draws from this list, so skins unlocked since the last rebuild must leave
        // it first.
        RebuildCoinSkins();
        var thresholds = GameConfig.listLapsDiceReward;
        var next = GameConfig.LapsRewardIndex;
        // LapsRewardIndex is the next chest due; below its threshold nothing is offered and only
        // the chest pictures are refreshed.
        if (next >= 0 && next < thresholds.Length && GameConfig.Laps >= thresholds[next])
        {
            // Finds the highest threshold met, not just the next one. With 5, 15, 30 and 15 laps
            // while index 0 is due, reached becomes 1 and the first chest is passed over.
            var reached = 0;
            for (var i = 0; i < thresholds.Length; i++)
            {
                if (GameConfig.Laps >= thresholds[i])
                {
                    reached = i;
                }
            }

            // ShowLapReward reads this index, so it must hold the reached chest during the call
            // and move on only afterwards.
            GameConfig.LapsRewardIndex = reached;
            ShowLapReward();
            GameConfig.LapsRewardIndex += 1;
            if (GameConfig.LapsRewardIndex >= thresholds.Length)
            {
                // After the last of three chests the index would be 3, past the end, so both
                // counters restart; the loop below then draws the chests closed.
                GameConfig.LapsRewardIndex = 0;
                GameConfig.Laps = 0;
            }
        }

        RefreshLapChests();
        for (var i = 0; i < boxRewards.Count && i < thresholds.Length; i++)
        {
            var laps = GameConfig.Laps;
            // Only the lap that exactly meets a threshold plays the opening once and queues the
            // open loop; chests passed earlier go straight to that loop.
            if (laps == thresholds[i])
            {
                PlayBox(boxRewards[i], "open", false);
                if (boxRewards[i].IsValid)
                {
                    boxRewards[i].AnimationState.AddAnimation(0, "open_idle", true, 0f);
                }
            }
            else
            {
                PlayBox(boxRewards[i], thresholds[i] < laps ? "open_idle" : "close", true);
            }
        }
    }

    private void RebuildCoinSkins()
    {
        listIdSkinDefaultAvailable.Clear();
        listIdSkinDefaultAvailable.AddRange(GameConfig.skinCoinDefaults.Where(s => !GameConfig.IsUnlockedSkin(s)));
    }

    private void RefreshLapBar()
    {
        SetText(lapsProgressValueText, GameConfig.Laps.ToString(CultureInfo.InvariantCulture));
        if (lapsProgressImage != null)
        {
            // The cast avoids integer division. With a last threshold of 30, 15 laps give 0.5 *
            // 450 = 225; Math.Min stops the bar at full width.
            var w = Math.Min(GameConfig.Laps / (float)GameConfig.listLapsDiceReward[^1], 1f) * MaxWidthProgressFill;
            lapsProgressImage.sizeDelta = new Vector2(w, lapsProgressImage.sizeDelta.Y);
        }
    }

    /// <summary>Chests whose prize is gone turn into hearts for this visit.</summary>
    public void RefreshLapChests()
    {
        foreach (var chest in lapsRewardInfo)
        {
            switch (chest.typeItemReward)
            {
                case TypeItemDice.SKILL:
                    // Recomputed on each refresh, so after an unlock the chest moves on to the
                    // next unowned id.
                    chest.valueReward = FirstUnowned(GameConfig.skillDefaults, GameConfig.IsUnlockedSkill);
                    BecomeHearts(chest, chest.valueReward == 0, 10);
                    break;
                case TypeItemDice.SKINPREMIUM:
                    chest.valueReward = FirstUnowned(GameConfig.skinPremiumDefaults, GameConfig.IsUnlockedSkin);
                    BecomeHearts(chest, chest.valueReward == 0, 20);
                    break;
                case TypeItemDice.SKINCOIN:
                    // No id is chosen here; ShowLapReward draws one at random when the chest
                    // opens.
                    BecomeHearts(chest, GameConfig.skinCoinDefaults.All(GameConfig.IsUnlockedSkin), 10);
                    break;
            }
        }
    }

    private static void BecomeHearts(RewardInfo chest, bool gone, int hearts)
    {
        if (gone)
        {
            // The new type matches no case in RefreshLapChests, so later refreshes leave the chest
            // as hearts.
            chest.typeItemReward = TypeItemDice.HEART;
            chest.valueReward = hearts;
        }
    }

    private static int FirstUnowned(int[] list, Func<int, bool> owned)
    {
        foreach (var id in list)
        {
            if (!owned(id))
            {
                return id;
            }
        }

        // 0 stands for nothing left, which callers test for, so an id of 0 in a list would read
        // the same way.
        return 0;
    }

    /// <summary>The chest of "LapsRewardIndex" on the reward panel.</summary>
    public void ShowLapReward()
    {
        // A reveal still pending from an earlier offer would otherwise show the button too early
        // on this one.
        CancelInvoke(nameof(ShowNoThanks));
        noThanksButton?.GameObject.SetActive(false);
        rewardNormalButton?.GameObject.SetActive(false);
        rewardx2WithAdsButton?.GameObject.SetActive(false);
        foreach (var view in new[] { rewardCoinObj, rewardHeartObj, rewardMagnetObj, rewardSkinObj, rewardSwordObj })
        {
            view?.SetActive(false);
        }

        var index = GameConfig.LapsRewardIndex;
        // An index without a chest returns before the panel opens and leaves rewardInfo as it was.
        if (index < 0 || index >= lapsRewardInfo.Count)
        {
            return;
        }

        rewardInfo = lapsRewardInfo[index];
        var imgs = ImgsManager.TryGetInstance();
        var r = rewardInfo;
        if (r.typeItemReward == TypeItemDice.SKINCOIN)
        {
            if (listIdSkinDefaultAvailable.Count > 0)
            {
                r.valueReward = listIdSkinDefaultAvailable[Engine.Random.Range(0, listIdSkinDefaultAvailable.Count)];
            }
            else
            {
                // Fallback when no coin skin is left to draw, so the panel still has something to
                // pay.
                ToCoinPack(r);
            }
        }
        else if (r.typeItemReward is TypeItemDice.SKINPREMIUM or TypeItemDice.SKILL && r.valueReward <= 0)
        {
            // The type pattern covers both skins and swords, so the test for a missing id applies
            // to either.
            ToCoinPack(r);
        }

        switch (r.typeItemReward)
        {
            case TypeItemDice.HEART:
                Offer(rewardHeartObj, rewardHeartValueText, Num(r.valueReward), imgs?.heartIconSprite, "+" + Num(2 * r.valueReward));
                break;
            case TypeItemDice.MAGNET:
                Offer(rewardMagnetObj, rewardMagnetValueText, Num(r.valueReward) + "s", imgs?.magnetIconSprite, "+" + Num(2 * r.valueReward) + "s");
                break;
            case TypeItemDice.SKINCOIN or TypeItemDice.SKINPREMIUM:
                rewardSkinObj?.SetActive(true);
                SetSprite(charIconRewardImage, imgs?.GetImgSkinByID(r.valueReward));
                // Skins and swords cannot be doubled, so they skip Offer and show just the plain
                // claim button.
                rewardNormalButton?.GameObject.SetActive(true);
                break;
            case TypeItemDice.SKILL:
                rewardSwordObj?.SetActive(true);
                SetSprite(swordIconRewardImage, imgs?.GetImgSwordByID(r.valueReward));
                rewardNormalButton?.GameObject.SetActive(true);
                break;
            default:
                Offer(rewardCoinObj, rewardCoinValueText, Num(r.valueReward), imgs?.coinIconSprite, "+" + Num(2 * r.valueReward));
                break;
        }

        rewardDicePanel?.SetActive(true);
    }

    private static void ToCoinPack(RewardInfo r)
    {
        r.typeItemReward = TypeItemDice.COINPACKCHEST;
        r.valueReward = CoinPackValue;
    }

    /// <summary>
    /// Shared by the prizes that are amounts: fills the view and the doubled label, shows the ad
    /// button at once and the refusal 3 s later.
    /// </summary>
    private void Offer(GameObject? view, Text? label, string value, Sprite? icon, string doubled)
    {
        view?.SetActive(true);
        SetText(label, value);
        SetSprite(itemIconButtonX2Image, icon);
        SetText(rewardX2ValueText, doubled);
        rewardx2WithAdsButton?.GameObject.SetActive(true);
        Invoke(nameof(ShowNoThanks), 3f);
    }

    public void ShowNoThanks() => noThanksButton?.GameObject.SetActive(true);

    public void NoThanksRewardButtonClick()
    {
        rewardDicePanel?.SetActive(false);
        // Refusing the ad still pays the chest, once.
        FlyChest(1);
    }

    public void RewardX2WithAdsButtonClick() => API.TryGetInstance()?.ShowReward(earned =>
    {
        // Without a completed ad the panel stays open, so the single payout can still be taken.
        if (earned)
        {
            rewardDicePanel?.SetActive(false);
            FlyChest(2);
        }
    }, AnalyticID.LocationTracking.GetX2RewardDice);

    /// <summary>The claim of a skin or sword chest: owned and selected.</summary>
    public void RewardNormalButtonClick()
    {
        rewardDicePanel?.SetActive(false);
        if (rewardInfo is not { } r)
        {
            return;
        }

        switch (r.typeItemReward)
        {
            case TypeItemDice.SKINCOIN or TypeItemDice.SKINPREMIUM:
                GameConfig.UnlockSkin(r.valueReward);
                GameConfig.SelectedSkin = r.valueReward;
                break;
            case TypeItemDice.SKILL:
                GameConfig.UnlockSkill(r.valueReward);
                GameConfig.SelectedSkill = r.valueReward;
                break;
        }

        ShowHero();
        this.PostEvent(EventID.UpdateData);
        // OnShopSkin listens for this and refreshes the chests, so the unlock above has to come
        // first.
        this.PostEvent(EventID.UpdateShopSkin);
    }

    private void FlyChest(int times)
    {
        if (rewardInfo is not { } r)
        {
            return;
        }

        var type = r.typeItemReward switch
        {
            TypeItemDice.HEART => FLyingItemType.Heart,
            TypeItemDice.MAGNET => FLyingItemType.Magnet,
            TypeItemDice.COIN or TypeItemDice.COINPACKCHEST => FLyingItemType.Coin,
            _ => (FLyingItemType?)null,
        };
        // Skin and sword types map to null because their value is an id, not an amount to
        // multiply. A 10-heart chest taken with the ad flies 20.
        if (type is { } t)
        {
            AddingItemsAds.TryGetInstance()?.ShowFlying(t, r.valueReward * times);
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null)
        {
            image.sprite = sprite;
        }
    }
}
