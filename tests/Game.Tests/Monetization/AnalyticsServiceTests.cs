/*
 * Calls the small analytics helpers one after another and compares the records they leave, with
 * enum values written as their member names.
 */
using Game.Core;
using Game.Monetization;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AnalyticsServiceTests
{
    [Fact]
    public void Small_events_go_out_with_member_names_and_text_values()
    {
        using var f = new AdsFixture();
        GameConfig.CurrentLevel = 7;
        AnalyticsService.ButtonClick(ChannelID.Home, ButtonID.GetSkinInNewSkin);
        AnalyticsService.SkinTracking(SkinType.Get, 12);
        AnalyticsService.AdsDisplay(RewardID.TrySkinInGame, ChannelID.Game);
        AnalyticsService.RewardVideoAd(RewardType.Request, RewardID.GetMoreKeyChest);
        // The Request call above leaves no record, while this Impression leaves two: one naming
        // the reward, and one named after the reward that carries the current level, 7.
        AnalyticsService.RewardVideoAd(RewardType.Impression, RewardID.GetMoreKeyChest);
        AnalyticsService.LogEvent("Lv_Start7");
        // Each entry is the event name, a space and its parameters, so "Lv_Start7 " ends in a
        // space because it has none. Start-up's "ads" and "app_" events are filtered out.
        Assert.Equal(
            [
                "ChannelFollow Home=GetSkinInNewSkin", "SkinTracking Get=12", "ADS_REWARD_DISPLAY Game=TrySkinInGame",
                "RewardVideoAd Impression=GetMoreKeyChest", "RV_GetMoreKeyChest RV_Impression=7", "Lv_Start7 ",
            ],
            f.Sink.Records.Where(r => r.Kind == "event" && r.Name != "ads" && !r.Name.StartsWith("app_", StringComparison.Ordinal))
                .Select(r => r.Name + " " + string.Join(",", r.Params.Select(p => p.Name + "=" + p.Value))));
        Assert.Equal(RewardID.GetMoreKeyChest, AnalyticsService.rewardIDIP);
        Assert.True(f.Host.Log.Contains("Log Event: Lv_Start7"));
    }
}
