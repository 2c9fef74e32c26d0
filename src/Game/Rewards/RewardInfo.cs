namespace Game.Rewards;

/// <summary>One reward of a board cell or lap chest: its kind, its amount (or the skin or sword once chosen) and its draw weight.</summary>
[Serializable]
public sealed class RewardInfo
{
    public TypeItemDice typeItemReward;
    public int valueReward;
    public int probability;

    public RewardInfo Copy() => new() { typeItemReward = typeItemReward, valueReward = valueReward, probability = probability };
}
