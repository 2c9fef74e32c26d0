/*
 * Tells AnalyticsService.RewardVideoAd whether to store the reward (Request) or send events named
 * after the member.
 */
namespace Game.Monetization;

public enum RewardType
{
    Request = 0,
    Impression = 1,
    Completed = 2,
    Cancel = 3,
}
