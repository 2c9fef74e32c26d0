using System.Globalization;
using Engine;
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Rewards;

public sealed partial class WordCompletedController
{
    /// <summary>The table entry a draw of <paramref name="r"/> gives.</summary>
    public ItemRewardConfig RandomRateReward(float r) => listItemConfigs[PrizeDraw.Pick([.. listItemConfigs.Select(c => c.rate)], r)];

    /// <summary>Draws the prize (entry 0 for the first word), credits it and sets up what may follow.</summary>
    public void GetReward(bool firstWord)
    {
        AudioManager.TryGetInstance()?.Shot("OpenBox");
        var entry = firstWord ? listItemConfigs[0] : RandomRateReward(Engine.Random.Value);
        if (entry.typeItem == TypeItem.SKILL && listIdSkillAvailable.Count == 0)
        {
            // Every sword owned: the stand-by entry pays instead.
            entry = listItemConfigs[1];
        }

        typeItemReward = entry;
        valueReward = entry.typeItem == TypeItem.SKILL ? PrizeDraw.Any(listIdSkillAvailable) : PrizeDraw.Any(entry.valueReward);
        Credit(entry.typeItem, valueReward);
        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateMagnetTime);
        FollowUp();
    }

    /// <summary>What the ad doubles, as a fly-in: coins, lives and magnet seconds; an item has no offer.</summary>
    public FLyingItemType? DoubleOffer() => typeItemReward?.typeItem switch
    {
        TypeItem.COIN => FLyingItemType.Coin,
        TypeItem.HEART => FLyingItemType.Heart,
        TypeItem.MAGNET => FLyingItemType.Magnet,
        _ => null,
    };

    private void Credit(TypeItem kind, int v) =>
        PrizeViews.Credit(this, kind, v, new PrizeSpots(rewardCoin, rewardCoinValueText, rewardHeart, rewardHeartValueText,
            rewardMagnet, rewardMagnetValueText, rewardSkin, rewardSkinFigure, rewardSkill, listSkillSprite));

    private void FollowUp()
    {
        if (DoubleOffer() is not { } fly)
        {
            // A sword's "Continues" offers a second box; a skin's closes.
            SetNoThanks("Continues");
            return;
        }

        if (adsRewardValueText != null)
        {
            adsRewardValueText.text = "+" + (2 * valueReward).ToString(CultureInfo.InvariantCulture) + (fly == FLyingItemType.Magnet ? "s" : string.Empty);
        }

        if (adsRewardItemImage != null)
        {
            adsRewardItemImage.sprite = fly switch
            {
                FLyingItemType.Heart => iconHeart,
                FLyingItemType.Magnet => iconMagnet ?? adsRewardItemImage.sprite,
                _ => iconCoin,
            };
        }

        getWithAdsButton?.SetActive(true);
        noThanksTimer = StartCoroutine(NoThanksLater());
    }
}
