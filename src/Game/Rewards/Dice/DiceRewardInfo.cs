namespace Game.Rewards;

/// <summary>One board layout: a reward per cell, in cell order.</summary>
[Serializable]
public sealed class DiceRewardInfo
{
    public string type = string.Empty;
    public List<RewardInfo> listRewardInfo = [];

    public DiceRewardInfo Copy() => new() { type = type, listRewardInfo = [.. listRewardInfo.Select(r => r.Copy())] };
}
