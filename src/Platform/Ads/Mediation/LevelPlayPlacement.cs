namespace Platform.Ads;

/// <summary>The placement a rewarded video was shown at, with the reward it grants.</summary>
public sealed class LevelPlayPlacement(string placementName, string rewardName, int rewardAmount)
{
    public string PlacementName { get; } = placementName;

    public string RewardName { get; } = rewardName;

    public int RewardAmount { get; } = rewardAmount;
}
