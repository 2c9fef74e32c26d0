/*
 * Checks how remote config values are bounded when a JSON file is read over the built-in defaults.
 * The reader tests write a file, place the services, run frames until the data are in, then
 * compare the live record with the default one and look through the host log. Two outcomes are
 * kept apart: a number outside its range resets that one field, while a value of the wrong type
 * discards the whole record. The remaining tests check the defaults against their own ranges and
 * the fallback to the services template when no reader is placed. The file has to be written
 * before the services are placed.
 */
using System.Reflection;
using Game.Core;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

/// <summary>Remote-file reader: a value the game cannot use keeps the default, with one warning naming the key.</summary>
[Collection("GameScenes")]
public class RemoteBoundsTests
{
    /// <summary>
    /// Each row breaks one field and gives a second, valid member beside it, so the record still
    /// parses as a whole. The 1e400 case is too large for a floating-point number and reads as
    /// Infinity, which must end as a range warning and not as a parse failure. In the list case one
    /// bad element, -5 in [100, -5], sends the whole list back to its default. Some messages stop
    /// early because they are matched as prefixes.
    /// </summary>
    [Theory]
    [InlineData("""{ "ApiInfor": { "MaxTimeWaitLoadAdsSceneStart": 1e30, "ShowInterSplash": 1 } }""", "ApiInfor", "MaxTimeWaitLoadAdsSceneStart", "remote ApiInfor.MaxTimeWaitLoadAdsSceneStart = 1E+30 is outside 0 to 10; the default 3 is used")]
    [InlineData("""{ "ApiInfor": { "TimeLoading": 1e400, "ShowInterSplash": 1 } }""", "ApiInfor", "TimeLoading", "remote ApiInfor.TimeLoading = Infinity is outside 0 to 10; the default 0.5 is used")]
    [InlineData("""{ "ApiInfor": { "MaxTimeWaitLoadAppOpenSceneStart": 11, "ShowInterSplash": 1 } }""", "ApiInfor", "MaxTimeWaitLoadAppOpenSceneStart", "remote ApiInfor.MaxTimeWaitLoadAppOpenSceneStart = 11 is outside 0 to 10")]
    [InlineData("""{ "GameRemote": { "BonusCoinInterAds": -2000000000, "useAdsIngame": true } }""", "GameRemote", "BonusCoinInterAds", "remote GameRemote.BonusCoinInterAds = -2000000000 is outside 0 to 1000000; the default 50 is used")]
    [InlineData("""{ "level_remote": { "MergeLevelMax": -1, "MinCoinShowDouble": 7 } }""", "level_remote", "MergeLevelMax", "remote level_remote.MergeLevelMax = -1 is outside 0 to 10000; the default 10 is used")]
    [InlineData("""{ "game_remote": { "MagnetTime": -30, "RandomCost": 5 } }""", "game_remote", "MagnetTime", "remote game_remote.MagnetTime = -30 is outside 0 to 3600")]
    [InlineData("""{ "game_remote": { "ArenaUpgradePrice": -1, "RandomCost": 5 } }""", "game_remote", "ArenaUpgradePrice", "remote game_remote.ArenaUpgradePrice = -1 is outside")]
    [InlineData("""{ "UIAdsConfig": { "HeartUIReward": -3, "UseHeartUIGame": true } }""", "UIAdsConfig", "HeartUIReward", "remote UIAdsConfig.HeartUIReward = -3 is outside 0 to 100")]
    [InlineData("""{ "dice_remote": { "coinGetMoreDicePrice": -500, "isUseDice": true } }""", "dice_remote", "coinGetMoreDicePrice", "remote dice_remote.coinGetMoreDicePrice = -500 is outside")]
    [InlineData("""{ "spin_remote": { "listValueSpin": [100, -5], "isUseProgress": true } }""", "spin_remote", "listValueSpin", "remote spin_remote.listValueSpin = [100, -5] is outside 0 to 1000000; the default [100, 1, 0, 200, 500, 2, 500, 500, 300, 1000] is used")]
    public void A_number_outside_its_range_takes_the_default_and_the_rest_of_the_record_stays(string file, string key, string field, string message)
    {
        using var t = new GameTestHost();
        RemoteRun.WriteRemoteFile(t, file);
        var remote = RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);

        // Exactly one matching warning is required, so a field that was checked and reported twice
        // would fail here as well as one that was passed over in silence.
        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith(message, StringComparison.Ordinal));
        var live = remote.GetRecord(key)!;
        var defaults = remote.GetDefaultRecord(key)!;
        // A separate object shows that the parsed record was taken into use and that the fallback
        // was applied to one field, in contrast to the wrong-type case, where the default record
        // itself is returned.
        Assert.NotSame(defaults, live);
        var info = live.GetType().GetField(field)!;
        // The field may be a number or a list, and separate list instances need not compare equal,
        // so both sides are wrapped in an array and compared as JSON text.
        Assert.Equal(RemoteJson.Serialize(new[] { info.GetValue(defaults) }), RemoteJson.Serialize(new[] { info.GetValue(live) }));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    /// <summary>
    /// The rows cover a number in place of an object, a fraction for a whole-number field and a
    /// text for a list. The value 1.5 lies inside the 0 to 10000 range of MergeLevelMax, so it is
    /// the type that fails here, before any range matters. The message stops at the bracket, which
    /// leaves the parser's own wording out of the test.
    /// </summary>
    [Theory]
    [InlineData("""{ "ApiInfor": 5 }""", "ApiInfor", "remote key ApiInfor could not be read (")]
    [InlineData("""{ "level_remote": { "MergeLevelMax": 1.5 } }""", "level_remote", "remote key level_remote could not be read (")]
    [InlineData("""{ "game_remote": { "RescueSkinList": "1,2" } }""", "game_remote", "remote key game_remote could not be read (")]
    public void A_value_of_the_wrong_type_keeps_the_default_with_one_warning(string file, string key, string message)
    {
        using var t = new GameTestHost();
        RemoteRun.WriteRemoteFile(t, file);
        var remote = RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);

        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith(message, StringComparison.Ordinal));
        // Reference equality proves that nothing of the failed record was merged in: the live
        // record is the default object itself.
        Assert.Same(remote.GetDefaultRecord(key), remote.GetRecord(key));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Every_default_lies_in_its_range_and_the_splash_waits_are_capped_at_ten_seconds()
    {
        using var t = new GameTestHost();
        var remote = t.Host.Resources.LoadTemplate(GameBootstrap.ServicesTemplate)!.GetComponent<FirebaseRemote>()!;
        foreach (var key in FirebaseRemote.RemoteKeys)
        {
            var defaults = remote.GetDefaultRecord(key)!;
            var warnings = new List<string>();
            // The defaults serve both as the values to check and as the fallback, so a reset would
            // leave no trace in the record. The collected warnings are what reveals a default
            // outside its range.
            RemoteBounds.Apply(key, defaults, defaults, warnings.Add);
            Assert.Empty(warnings);
        }

        foreach (var name in new[] { nameof(ApiInfor.MaxTimeWaitLoadAdsSceneStart), nameof(ApiInfor.MaxTimeWaitLoadAppOpenSceneStart) })
        {
            // The cap is read from the range attribute on the field, so raising Max there fails
            // this test even when the default value stays the same.
            Assert.Equal(10, typeof(ApiInfor).GetField(name)!.GetCustomAttribute<RemoteRangeAttribute>()!.Max);
        }
    }

    [Fact]
    public void Without_a_placed_reader_levels_and_home_read_the_services_templates_defaults()
    {
        using var t = new GameTestHost();
        // A scene without objects leaves no live reader, which forces LiveOrTemplate onto the
        // template.
        t.LoadScene("Bare", """{ "objects": [] }""");
        var remote = FirebaseRemote.LiveOrTemplate()!;
        var template = t.Host.Resources.LoadTemplate(GameBootstrap.ServicesTemplate)!.GetComponent<FirebaseRemote>()!;
        // The getters must hand back the template's own DF records and not copies, so a caller
        // that changed such a record would change the template's defaults too.
        Assert.Same(template.level_remoteDF, remote.Getlevel_remote());
        Assert.Same(template.game_remoteDF, remote.Getgame_remote());
        Assert.Same(template.dice_remoteDF, remote.Getdice_remote());
        Assert.Equal(10, remote.Getlevel_remote().MergeLevelMax);
    }
}
