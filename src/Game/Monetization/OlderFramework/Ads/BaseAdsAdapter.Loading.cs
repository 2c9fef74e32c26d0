/*
 * Sorts ad units into a high and a low priority list and loads them in the background, one at a
 * time per coroutine. UpdateDownloadList must fill the lists before Loading reads them, because
 * Loading copies them once and ends if it finds no high priority unit. The unit handlers'
 * availability decides what is fetched next, and mAdsLoadStateArray tells the loop how each
 * DownloadAd went.
 */
using System.Collections;

namespace Zembrane.Ads;

// The unit lists and the background loading.
public partial class BaseAdsAdapter
{
    private static readonly AdsType[] ListOrder = [AdsType.RewardedVideo, AdsType.OfferWall, AdsType.Interstitial, AdsType.Banner];

    /// <summary>Builds the unit lists from the platform config for the kinds the manager allows.</summary>
    public virtual void UpdateDownloadList()
    {
        if (mConfig is null)
        {
            return;
        }

        var platform = mConfig.Platform;
        var manager = AdsManager.Current;
        // Without a manager, every kind in ListOrder is allowed.
        var kinds = Array.FindAll(ListOrder, k => manager?.IsAdEnabled(k) ?? true);
        var ids = kinds.Select(k => PlatformConfig.Ids(platform.IdsOf(k))).ToArray();
        var pairs = kinds.Select(k => PlatformConfig.PairIds(platform.PlacementsOf(k))).ToArray();
        // First ids go high; placement units and then the remaining ids go low, rank by rank
        // across the kinds. With rewarded ids a, b, interstitial ids c, d and an interstitial
        // placement p, high is a, c and low is p, b, d. An id already registered is skipped, so it
        // stays with the kind that claimed it first.
        for (var i = 0; i < kinds.Length; i++)
        {
            if (ids[i].Length > 0 && ids[i][0].Length > 0 && !mAdDownloadHandler.ContainsKey(ids[i][0]))
            {
                var unit = Register(kinds[i], ids[i][0]);
                mAdHighPriorityList.Add(unit);
                DefaultList(kinds[i]).Add(unit);
            }
        }

        for (var k = 0; k < pairs.Max(p => (int?)p.Length ?? 0); k++)
        {
            for (var i = 0; i < kinds.Length; i++)
            {
                if (k < pairs[i].Length && pairs[i][k].Length > 0 && !mAdDownloadHandler.ContainsKey(pairs[i][k]))
                {
                    mAdLowPriorityList.Add(Register(kinds[i], pairs[i][k]));
                }
            }
        }

        for (var k = 1; k < ids.Max(p => (int?)p.Length ?? 0); k++)
        {
            for (var i = 0; i < kinds.Length; i++)
            {
                if (k < ids[i].Length && ids[i][k].Length > 0 && !mAdDownloadHandler.ContainsKey(ids[i][k]))
                {
                    var unit = Register(kinds[i], ids[i][k]);
                    mAdLowPriorityList.Add(unit);
                    DefaultList(kinds[i]).Add(unit);
                }
            }
        }
    }

    /// <summary>Seconds the loading of a kind waits after its <paramref name="errors"/>-th error in a row.</summary>
    public float ErrorWait(int errors) => (mConfig?.GetErrorRetryInterval() ?? 0f) + sAdsErrorDelayTime[Math.Min(errors, 3)];

    private AdStatusHandler Register(AdsType type, string id)
    {
        var unit = CreateAdHandler(type, id);
        mAdDownloadHandler[id] = unit;
        return unit;
    }

    private IEnumerator Loading(AdsType kind, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        // NUM matches every kind, so a single coroutine can serve them all.
        var high = mAdHighPriorityList.FindAll(u => kind == AdsType.NUM || u._Type == kind);
        var low = mAdLowPriorityList.FindAll(u => kind == AdsType.NUM || u._Type == kind);
        if (high.Count == 0)
        {
            yield break;
        }

        var offset = 0;
        var errors = 0;
        AdStatusHandler? last = null;
        while (true)
        {
            while (!Utility.DelayHasInternet())
            {
                yield return null;
            }

            // Skipping the last unit keeps a failing one from being retried at once: with A and B
            // both unavailable the picks go A, B, A.
            var pick = high.Find(u => !u.IsAvailable(0f) && u != last);
            if (pick is null && low.Count > 0)
            {
                for (var i = 0; i < low.Count && pick is null; i++)
                {
                    // Each low priority scan starts one unit further on: with three units and
                    // offset 1 the order is 1, 2, 0.
                    var u = low[(offset + i) % low.Count];
                    if (!u.IsAvailable(0f) && u != last)
                    {
                        pick = u;
                    }
                }

                offset++;
            }

            if (pick is null)
            {
                yield return null;
                continue;
            }

            while (FullscreenAdShowing)
            {
                yield return null;
            }

            last = pick;
            var type = pick._Type;
            DownloadAd(pick);
            var waited = 0f;
            var timeout = mConfig?.GetDownloadTimeout() ?? 30f;
            while (mAdsLoadStateArray[(int)type] == AdsLoadState.Downloading)
            {
                yield return null;
                waited += Time.DeltaTime;
                // The state is checked again because the answer may have arrived during the yield.
                if (waited >= timeout && mAdsLoadStateArray[(int)type] == AdsLoadState.Downloading)
                {
                    mAdsLoadStateArray[(int)type] = AdsLoadState.Error;
                    AdDownloadCallback(type, false, "timeout");
                }
            }

            if (mAdsLoadStateArray[(int)type] == AdsLoadState.Loaded)
            {
                errors = 0;
            }
            else if (mAdsLoadStateArray[(int)type] == AdsLoadState.Error)
            {
                // Here errors is still the count before this failure, so the first wait uses index
                // 0; ErrorWait caps the index at 3, and a successful load resets the count.
                yield return new WaitForSeconds(ErrorWait(errors));
                errors++;
            }

            yield return null;
        }
    }
}
