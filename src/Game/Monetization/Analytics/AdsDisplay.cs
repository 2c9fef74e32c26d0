namespace Game.Monetization;

/// <summary>Reports that a rewarded-ad offer is on screen, each time it is shown.</summary>
public sealed class AdsDisplay : Component
{
    public ChannelID channelID;
    public RewardID rewardID;

    protected override void OnEnable() => AnalyticsService.AdsDisplay(rewardID, channelID);
}
