using Game.Core;

namespace Game.Rewards;

/// <summary>One entry of the word box's prize table: its kind, its share of a draw, and the amounts (skin ids for a skin entry) it may pay.</summary>
[Serializable]
public sealed class ItemRewardConfig
{
    public TypeItem typeItem;
    public float rate;
    public int[] valueReward = [];
}
