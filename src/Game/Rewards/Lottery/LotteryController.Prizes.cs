using Engine;
using Game.Core;

namespace Game.Rewards;

public sealed partial class LotteryController
{
    /// <summary>
    /// Picks the best prize among the eligible skins and the swords not owned (a coin toss leaning to swords),
    /// leaving out <paramref name="taken"/>, a prize already given in this opening and not yet credited.
    /// </summary>
    public void ChooseBestPrize((TypeItemLottery Kind, int Id)? taken = null)
    {
        listIdSkinBestPrizeAvailable = [.. listIdSkinBestPrize.Where(s => !GameConfig.IsUnlockedSkin(s) && taken != (TypeItemLottery.SKIN, s))];
        listIdSkillBestPrizeAvailable = [.. PrizeViews.SwordsLeft().Where(s => taken != (TypeItemLottery.SKILL, s))];
        var skins = listIdSkinBestPrizeAvailable;
        var swords = listIdSkillBestPrizeAvailable;
        if (skins.Count == 0 && swords.Count == 0)
        {
            bestPrizeFrameQuestionMark?.SetActive(true);
            bestPrizeFrameMaskCharacter?.SetActive(false);
            return;
        }

        bestPrizeFrameMaskCharacter?.SetActive(true);
        bestPrizeFrameQuestionMark?.SetActive(false);
        var toss = Engine.Random.Range(0, 2);
        var sword = toss == 0 ? skins.Count == 0 : swords.Count > 0;
        if (sword)
        {
            typeItemBestPrize = TypeItemLottery.SKILL;
            idSkinBestPrize = swords[Engine.Random.Range(0, swords.Count)];
            playerFire?.GameObject.SetActive(false);
            bestPrizeShowSkillImage?.GameObject.SetActive(true);
            PrizeViews.ShowSword(bestPrizeShowSkillImage, listSkillSprite, idSkinBestPrize);
        }
        else
        {
            typeItemBestPrize = TypeItemLottery.SKIN;
            idSkinBestPrize = skins[Engine.Random.Range(0, skins.Count)];
            bestPrizeShowSkillImage?.GameObject.SetActive(false);
            playerFire?.GameObject.SetActive(true);
            PrizeViews.Dress(playerFire, idSkinBestPrize);
        }
    }

    /// <summary>This box pays the best prize: the turn count reached its mark, or a lifetime count that always does; either restarts the turn count.</summary>
    public bool CheckRewardSkin()
    {
        var due = currentOpenRewardTurn == maxOpenRewardTurn || Array.IndexOf(GameConfig.CountRewardAdsSkinLottery, GameConfig.CountRewardLottery) >= 0;
        if (due)
        {
            currentOpenRewardTurn = 0;
        }

        return due;
    }

    /// <summary>The prize of the box just paid for (counted), which the box then opens on and credits.</summary>
    public (TypeItemLottery Kind, int Value) NextPrize()
    {
        (TypeItemLottery Kind, int Value) prize;
        if (CheckRewardSkin() && (listIdSkinBestPrizeAvailable.Count > 0 || listIdSkillBestPrizeAvailable.Count > 0))
        {
            prize = (listItemLotteryConfigs[typeItemBestPrize == TypeItemLottery.SKIN ? SkinEntry : SwordEntry].typeItemLottery, idSkinBestPrize);

            // The next best prize of this opening is another item, not this one paid again.
            ChooseBestPrize((prize.Kind, prize.Value));
        }
        else
        {
            var entry = listItemLotteryConfigs[PrizeDraw.Pick([.. listItemLotteryConfigs.Select(c => c.rate)], Engine.Random.Value)];
            prize = (entry.typeItemLottery, PrizeDraw.Any(entry.valueReward));
        }

        if (GameConfig.CountRewardLottery <= GameConfig.CountRewardAdsSkinLottery[^1])
        {
            GameConfig.CountRewardLottery += 1;
        }

        return prize;
    }

    public void SetOpenBoxReward(LotterySlotController box)
    {
        var (kind, value) = NextPrize();
        box.OpenBox(kind, value);
    }
}
