namespace Game.Rewards;

/// <summary>One entry of the lottery's prize table: its kind, its share of a draw, and the amounts or item ids it may pay.</summary>
[Serializable]
public sealed class ItemLotteryConfig
{
    public TypeItemLottery typeItemLottery;
    public float rate;
    public int[] valueReward = [];
}
