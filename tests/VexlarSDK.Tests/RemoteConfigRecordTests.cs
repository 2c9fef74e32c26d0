/*
 * Checks what the remote config component answers before any data has arrived, how added data
 * replaces what is there, and which keys the record types report. A live host is needed because
 * the component sits on a game object.
 */
using VexlarSDK.Runtime.RemoteConfig;
using VexlarSDK.Runtime.RemoteConfig.DataTypes;

namespace VexlarSDK.Tests;

public class RemoteConfigRecordTests
{
    [Fact]
    public void Getters_answer_empty_values_and_added_data_replaces_earlier_values_and_records()
    {
        using var host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1 });
        var config = new GameObject("Remote").AddComponent<RemoteConfig>();
        host.RunFrame(1f / 60f);
        // An unknown key answers the empty value of its type and does not throw.
        Assert.Equal(("", 0L, 0d, false, false), (config.GetString("ApiInfor"), config.GetLong("x"), config.GetDouble("x"), config.GetBoolean("x"), config.IsLoaded));
        Assert.Null(config.Get<string>("GameRemote"));
        Assert.Null(config.FetchRemoteConfig());

        config.AddData("GameRemote", "first");
        config.AddData("GameRemote", "second");
        config.AddData("Extra", "x");
        // AddData must reach both the current and the default data, so both get the same checks.
        foreach (var data in new[] { config.remoteConfigData, config.defaultRemoteConfigData })
        {
            var all = data.GetDefaultData();
            // GameRemote is a built-in key and keeps its place when overwritten, while the new key
            // Extra goes to the end.
            Assert.Equal(["DailyRewardConfig", "FirebaseConfig", "GameRemote", "ItemInGameConfig", "Extra"], all.Keys);
            Assert.Equal("second", all["GameRemote"]);
            Assert.Same(data.dailyRewardConfig, all["DailyRewardConfig"]);
        }

        Assert.Equal(["RateConfig", "RateConfig", "ApiInfor"], new BaseRemoteConfigDataType[] { new ItemInGameConfig(), new RateConfig(), new ApiInfo() }.Select(r => r.GetDictionaryItem().Key));
        Assert.Empty(new BannerConfig().CollapsibleBannerID);
    }
}
