namespace Zembrane.Ads;

/// <summary>The older framework's ad kinds; NUM counts them and asks the loading routine for every kind.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    InterstitialRewardedVideo = 3,
    OfferWall = 4,
    NUM = 5,
}
