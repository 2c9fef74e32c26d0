namespace Zembrane.Ads;

/// <summary>
/// One ad unit and whether it is available, asked of its network at most once a second (every 5 s while
/// available). The base knows no network, so its own answer is always no.
/// </summary>
public class AdStatusHandler(AdsType type, string id)
{
    public AdsType _Type = type;
    public string _Id = id;
    public bool _Available;
    public float mLastCheckTime = -1f;
    public float mAdAvailableTime = float.MaxValue;

    /// <summary>True when available for at least <paramref name="safeTime"/> seconds of game time.</summary>
    public virtual bool IsAvailable(float safeTime)
    {
        var now = Time.GameTime;
        if (now - mLastCheckTime > (_Available ? 5f : 1f))
        {
            var answer = _Type switch
            {
                AdsType.Banner => BannerAdAvailable(),
                AdsType.Interstitial => InterstitialAdAvailable(),
                AdsType.RewardedVideo => RewardAdAvailable(),
                AdsType.OfferWall => OfferWallAvailable(),
                _ => _Available,
            };
            if (answer == _Available)
            {
                mLastCheckTime = now;
            }
            else
            {
                OnAdAvailabilityUpdate(answer);
            }
        }

        return _Available && now - mAdAvailableTime >= safeTime;
    }

    public virtual bool BannerAdAvailable() => false;

    public virtual bool InterstitialAdAvailable() => false;

    public virtual bool RewardAdAvailable() => false;

    public virtual bool OfferWallAvailable() => false;

    public virtual void OnAdAvailabilityUpdate(bool result)
    {
        var now = Time.GameTime;
        mLastCheckTime = now;
        _Available = result;
        mAdAvailableTime = result ? now : float.MaxValue;
    }
}
