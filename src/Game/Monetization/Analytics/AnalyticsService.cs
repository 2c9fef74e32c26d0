/*
 * Turns ad, button and item actions into events and hands them to AnalyticsBackend, which drops
 * them when no host is running. Nothing is queued here and the hub's adapters are not involved.
 * Two flows carry state between calls in static fields: a rewarded request stores the reward that
 * the impression later reports, and SetInterValue stores the placement and level that
 * InterImpression reports. In both, the storing call must come first, or the impression goes out
 * with old or default values.
 */
using Game.Core;
using Platform;

namespace Game.Monetization;

/// <summary>
/// Small named events sent straight to the analytics service, every parameter as text. Enumeration
/// values go out as their member names.
/// </summary>
public static class AnalyticsService
{
    /// <summary>The reward of the last rewarded request.</summary>
    public static RewardID rewardIDIP;

    /// <summary>Placement and level of the next interstitial impression event.</summary>
    public static string interPosition = string.Empty;

    public static string interLevel = string.Empty;

    /// <summary>
    /// Static fields outlive a single run, so the registered reset puts them back to their
    /// defaults; a new static field that holds run data belongs in this callback too.
    /// </summary>
    static AnalyticsService() => StaticState.Register(() =>
    {
        rewardIDIP = default;
        interPosition = string.Empty;
        interLevel = string.Empty;
    });

    /// <summary>
    /// The log line is written even when there is no host and the event itself went nowhere.
    /// </summary>
    public static void LogEvent(string eventName)
    {
        AnalyticsBackend.Send(eventName);
        Log.Info(TextCache.Join("Log Event: ", eventName));
    }

    public static void LogEvent(string eventName, string param, string level)
    {
        AnalyticsBackend.Send(eventName, new AnalyticsParameter(param, level));
        Log.Info(TextCache.Join(TextCache.Join("Log Event: ", eventName, "- Param: "), TextCache.Join(param, "- Value : ", level)));
    }

    /// <summary>
    /// The channel name is the parameter's name and the reward name its value, so each channel
    /// shows up as a separate parameter of one event.
    /// </summary>
    public static void AdsDisplay(RewardID rewardID, ChannelID channelID) =>
        AnalyticsBackend.Send("ADS_REWARD_DISPLAY", new AnalyticsParameter(Boxes.Name(channelID), Boxes.Name(rewardID)));

    public static void RewardVideoAd(RewardType rewardType, RewardID rewardID)
    {
        // A request sends nothing; it only remembers the reward, because RewardVideoImpression
        // takes no argument and has to find it here.
        if (rewardType == RewardType.Request)
        {
            rewardIDIP = rewardID;
            return;
        }

        // Two events follow, one keyed by type and one by reward. Completed at level 7 for a
        // reward named X sends "RewardVideoAd" with Completed = X, then "RV_X" with RV_Completed =
        // 7.
        var reward = Boxes.Name(rewardID);
        var type = Boxes.Name(rewardType);
        var level = TextCache.Of(GameConfig.CurrentLevel);
        AnalyticsBackend.Send("RewardVideoAd", new AnalyticsParameter(type, reward));
        AnalyticsBackend.Send(TextCache.Join("RV_", reward), new AnalyticsParameter(TextCache.Join("RV_", type), level));
        Log.Info(TextCache.Join(TextCache.Join("Firebase RV: RV_", reward, " - type: "), TextCache.Join(type, " - level: ", level)));
    }

    /// <summary>
    /// Reports the reward of the latest request and leaves it stored, so a second impression
    /// without a new request names the same reward.
    /// </summary>
    public static void RewardVideoImpression()
    {
        var reward = Boxes.Name(rewardIDIP);
        AnalyticsBackend.Send("RewardVideoAd", new AnalyticsParameter("Impression", reward));
        AnalyticsBackend.Send(TextCache.Join("RV_Impression_", reward));
    }

    /// <summary>
    /// Call before the interstitial's impression is reported; the pair stays in place until the
    /// next call overwrites it.
    /// </summary>
    public static void SetInterValue(InterPosition position, string level)
    {
        interPosition = Boxes.Name(position);
        interLevel = level;
    }

    public static void InterImpression()
    {
        AnalyticsBackend.Send("Inter_Impression", new AnalyticsParameter("position", interPosition), new AnalyticsParameter("level", interLevel));
        Log.Info(TextCache.Join(TextCache.Join("Firebase LogEvent: Inter_Impression:  - Position: ", interPosition, " - Level: "), interLevel));
    }

    public static void ButtonClick(ChannelID channelID, ButtonID buttonID) =>
        AnalyticsBackend.Send("ChannelFollow", new AnalyticsParameter(Boxes.Name(channelID), Boxes.Name(buttonID)));

    public static void SkinTracking(SkinType skinType, int skinID) => ItemTracking("SkinTracking", skinType, skinID);

    public static void SwordTracking(SkinType skinType, int skinID) => ItemTracking("SwordTracking", skinType, skinID);

    public static void PetTracking(SkinType skinType, int skinID) => ItemTracking("PetTracking", skinType, skinID);

    public static void SkinTrackingNewSkinPopup(int skinID) =>
        AnalyticsBackend.Send("GetNewSkin", new AnalyticsParameter("id", TextCache.Of(skinID)));

    public static void SkinTrackingNewSkinLevel3Popup(int skinID) =>
        AnalyticsBackend.Send("GetNewSkinLv3", new AnalyticsParameter("id", TextCache.Of(skinID)));

    public static void AdjustTrackEvent(string eventToken)
    {
    }

    /// <summary>
    /// The item type's name becomes the parameter name and the id its text value, so ids of
    /// different types stay apart within one event.
    /// </summary>
    private static void ItemTracking(string eventName, SkinType skinType, int skinID) =>
        AnalyticsBackend.Send(eventName, new AnalyticsParameter(Boxes.Name(skinType), TextCache.Of(skinID)));
}
