/*
 * Keeps one platform's ad settings as raw strings and splits them on demand. IdsOf and
 * PlacementsOf choose the string for a kind of ad, and Ids and PairIds turn such strings into
 * arrays. Nothing is cached or validated, so each call parses the text again.
 */
namespace Zembrane.Ads;

/// <summary>One platform's ad units: ids separated by ";" (the first is the kind's default) and placement pairs "name;id;name;id".</summary>
[Serializable]
public sealed class PlatformConfig
{
    /// <summary>
    /// Read by StartAdsThread: true gives each kind its own loading coroutine, false runs a single
    /// one.
    /// </summary>
    public bool LoadMultipleAds = true;
    public string AppId = string.Empty;
    public string BannerlId = string.Empty;
    public string InterstitialId = string.Empty;
    public string RewardedVideoId = string.Empty;
    public string OfferWallId = string.Empty;
    public string IronsourceId = string.Empty;
    public string ApplovingSDKKey = string.Empty;
    public string TopOnAppId = string.Empty;
    public string BannerAdPlacementConfig = string.Empty;
    public string InterstitialAdPlacementConfig = string.Empty;
    public string RewardAdPlacementConfig = string.Empty;
    public string OfferWallPlacementConfig = string.Empty;

    /// <summary>
    /// Empty text gives no ids, where Split alone would give one empty id. Parts are not trimmed,
    /// and "a;" yields "a" and an empty string.
    /// </summary>
    public static string[] Ids(string? list) => string.IsNullOrEmpty(list) ? [] : list.Split(';');

    /// <summary>The ad-unit ids of a placement list's pairs, in order.</summary>
    public static string[] PairIds(string? pairs)
    {
        var parts = Ids(pairs);
        // Integer division ignores a last name without an id: "a;1;b" has three parts and gives
        // only "1".
        var ids = new string[parts.Length / 2];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = parts[(2 * i) + 1];
        }

        return ids;
    }

    /// <summary>
    /// A value that is no real kind, such as NUM, gives an empty string, which Ids turns into an
    /// empty array.
    /// </summary>
    public string IdsOf(AdsType type) => type switch
    {
        AdsType.Banner => BannerlId,
        AdsType.Interstitial => InterstitialId,
        AdsType.RewardedVideo => RewardedVideoId,
        AdsType.OfferWall => OfferWallId,
        _ => string.Empty,
    };

    public string PlacementsOf(AdsType type) => type switch
    {
        AdsType.Banner => BannerAdPlacementConfig,
        AdsType.Interstitial => InterstitialAdPlacementConfig,
        AdsType.RewardedVideo => RewardAdPlacementConfig,
        AdsType.OfferWall => OfferWallPlacementConfig,
        _ => string.Empty,
    };
}
