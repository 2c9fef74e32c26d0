using Engine;
using Game.Core;

namespace Game.Rewards;

public sealed partial class LotteryController
{
    // Best prizes given in this opening: an item paid is not the next best prize, even before its box credits it.
    private readonly HashSet<(TypeItemLottery Kind, int Id)> given = [];

    /// <summary>Picks the best prize among the eligible skins and the swords not owned nor given in this opening (a coin toss leaning to swords).</summary>
    public void ChooseBestPrize()
    {
        listIdSkinBestPrizeAvailable = [.. listIdSkinBestPrize.Where(s => !GameConfig.IsUnlockedSkin(s) && !given.Contains((TypeItemLottery.SKIN, s)))];
        listIdSkillBestPrizeAvailable = [.. PrizeViews.SwordsLeft().Where(s => !given.Contains((TypeItemLottery.SKILL, s)))];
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

    /// <summary>Counts the box just paid for and draws its prize, which the box then opens on and credits.</summary>
    public (TypeItemLottery Kind, int Value) NextPrize()
    {
        currentOpenRewardTurn += 1;
        (TypeItemLottery Kind, int Value) prize;
        if (CheckRewardSkin() && (listIdSkinBestPrizeAvailable.Count > 0 || listIdSkillBestPrizeAvailable.Count > 0))
        {
            prize = (listItemLotteryConfigs[typeItemBestPrize == TypeItemLottery.SKIN ? SkinEntry : SwordEntry].typeItemLottery, idSkinBestPrize);

            // The next best prize of this opening is another item, not this one paid again.
            given.Add(prize);
            ChooseBestPrize();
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
