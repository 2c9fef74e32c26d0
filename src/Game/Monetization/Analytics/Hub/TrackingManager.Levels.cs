/*
 * Reports the first start, win, loss, skip or replay of a level. Each public method only picks
 * names, an outcome and a token, and LevelMilestone does the sending. One milestone goes out in up
 * to four forms: a limited event, a level_start or level_end event straight to the analytics
 * service, an attribution record if the token has text, and a hub event with the level in its
 * name. The direct event does not wait for the hub's adapter to be ready, whereas the adapter
 * drops the hub event until then.
 */
using System.Globalization;
using Game.Monetization;
using Platform;
using static Game.Monetization.AnalyticID;

namespace Vexlar.Analytics;

// Level milestones; nothing in this game calls them yet.
public sealed partial class TrackingManager
{
    public void TrackLevelFirstPlay(int value, GameModeName mode) => LevelMilestone(value, mode, "lv_start", "Lv_Start", null, AdjustEventToken.level_start);

    public void TrackLevelFirstVictory(int value, GameModeName mode) => LevelMilestone(value, mode, "lv_com", "Lv_Com", true, AdjustEventToken.level_complete);

    public void TrackLevelFirstLose(int value, GameModeName mode) => LevelMilestone(value, mode, "lv_lose", "Lv_Lose", false, AdjustEventToken.level_lose);

    /// <summary>
    /// A skip counts as a success and shares the win's token; only the "lv_skip" and "Lv_Skip"
    /// names tell the two apart.
    /// </summary>
    public void TrackLevelFirstSkip(int value, GameModeName mode) => LevelMilestone(value, mode, "lv_skip", "Lv_Skip", true, AdjustEventToken.level_complete);

    /// <summary>
    /// A replay counts as a failed level end and shares the loss's token.
    /// </summary>
    public void TrackLevelFirstReplay(int value, GameModeName mode) => LevelMilestone(value, mode, "lv_replay", "Lv_Replay", false, AdjustEventToken.level_lose);

    /// <summary>Its token is empty, so nothing is sent.</summary>
    public void TrackAdjustIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
        if (string.IsNullOrEmpty(AdjustEventToken.iap))
        {
            return;
        }

        AnalyticsBackend.Sink?.Append(AnalyticsRecord.Attribution, AdjustEventToken.iap, [
            new AnalyticsParameter("revenue", revenue), new AnalyticsParameter("currency", currencyCode),
            new AnalyticsParameter("product_id", productId), new AnalyticsParameter("transaction_id", transactionId),
        ]);
    }

    /// <param name="success">Null for a start (the level-start event), else the outcome of the level-end event.</param>
    private void LevelMilestone(int value, GameModeName mode, string limited, string hub, bool? success, string token)
    {
        // Invariant formatting keeps the digits the same on every device language, since the level
        // also becomes part of an event name.
        var level = value.ToString(CultureInfo.InvariantCulture);
        var hasMode = mode != GameModeName.none;
        TrackLimitedEvent(hasMode ? limited + "_" + mode : limited);

        // A start has no outcome, so "success" is left out rather than sent as "False".
        var parameters = new List<AnalyticsParameter> { new("level", level) };
        if (success is { } s)
        {
            parameters.Add(new AnalyticsParameter("success", s ? "True" : "False"));
        }

        if (hasMode)
        {
            parameters.Add(new AnalyticsParameter("level_mode", mode.ToString()));
        }

        // The null outcome alone decides between start and end: TrackLevelFirstVictory(5, none)
        // sends "level_end" with level = 5 and success = True.
        var costCentre = success is null ? "level_start" : "level_end";
        AnalyticsBackend.Sink?.LogEvent(costCentre, [.. parameters]);
        Log.Info("FirebaseAnalytics - CostCenter: " + costCentre + "- Parameters: level--" + level);

        // The token serves as the record's name, so an empty one skips the attribution record
        // while the other events still go out.
        if (!string.IsNullOrEmpty(token))
        {
            var attribution = new List<AnalyticsParameter> { new("level", level) };
            if (hasMode)
            {
                attribution.Add(new AnalyticsParameter("level_mode", mode.ToString()));
            }

            AnalyticsBackend.Sink?.Append(AnalyticsRecord.Attribution, token, attribution);
        }

        // The level is part of the name here: a win at level 5 gives "Lv_Com_5", and a mode would
        // stand between the two, as in "Lv_Com_mode_5".
        TrackEvent(hasMode
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", hub, mode, level)
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", hub, level));
    }
}
