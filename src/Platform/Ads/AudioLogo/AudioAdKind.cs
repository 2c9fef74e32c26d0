namespace Platform.Ads;

/// <summary>The audio-ad network's ad-unit kinds.</summary>
public enum AudioAdKind
{
    AudioBannerAd = 0,
    AudioRewardedBannerAd = 1,
    AudioLogoAd = 2,
    AudioRewardedLogoAd = 3,
}
