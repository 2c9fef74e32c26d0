/*
 * Draws one calendar cell. OnEnable writes the day name and amount from idDay and the
 * GameConfig.DailyReward table, then DailyRewards calls ADayShow to set the frame for the day's
 * state. An item day whose item is already owned switches to its coin view when it becomes today's
 * cell.
 */
using System.Globalization;
using Engine;
using Game.Core;

namespace Game.Rewards;

/// <summary>One day's cell of the calendar: its name and amount, framed as claimable today, later, or gone once claimed.</summary>
public sealed class DayOfReward : Component
{
    /// <summary>
    /// Zero-based, so 0 reads "DAY 1"; it is also the index into GameConfig.DailyReward.
    /// </summary>
    public int idDay;
    public Text? dayName;
    public Text? countReward;
    public Image? frameReward;
    public Sprite? canRewardFrameSprite;
    public Sprite? canNotRewardFrameSprite;
    public GameObject? coinRewardObj;
    public Text? countRewardCoin;
    public GameObject? skinRewardObj;

    protected override void OnEnable()
    {
        if (dayName != null)
        {
            dayName.text = "DAY " + (idDay + 1).ToString(CultureInfo.InvariantCulture);
        }

        // An index outside the table or an amount of zero leaves the label as it was set up.
        if (countReward != null && idDay >= 0 && idDay < GameConfig.DailyReward.Length && GameConfig.DailyReward[idDay] > 0)
        {
            countReward.text = "+ " + GameConfig.DailyReward[idDay].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>-1 claimed, 0 today, 1 later.</summary>
    public void ADayShow(int state)
    {
        if (frameReward == null)
        {
            return;
        }

        switch (state)
        {
            case -1:
                frameReward.GameObject.SetActive(false);
                break;
            case 0:
                frameReward.GameObject.SetActive(true);
                frameReward.sprite = canRewardFrameSprite;
                // Tests the same ownership as DailyPay.Of, so the cell shows coins exactly when
                // the claim pays coins.
                var owned = (idDay == DailyPay.ItemSkinDay && GameConfig.IsUnlockedSkin(DailyPay.ItemSkin))
                    || (idDay == DailyPay.ItemSwordDay && GameConfig.IsUnlockedSkill(DailyPay.ItemSword));
                if (owned)
                {
                    coinRewardObj?.SetActive(true);
                    skinRewardObj?.SetActive(false);
                    if (countRewardCoin != null)
                    {
                        countRewardCoin.text = GameConfig.coinDailyIfUnlockSkin.ToString(CultureInfo.InvariantCulture);
                    }
                }

                break;
            // The last day fails this guard and matches no case, so while it is still ahead its
            // frame keeps its present look.
            case 1 when idDay < DailyPay.LastDay:
                frameReward.GameObject.SetActive(true);
                frameReward.sprite = canNotRewardFrameSprite;
                break;
        }
    }
}
