/*
 * Pins the JSON form of the remote records: which members each one writes, in which order, and how
 * partial, reordered, null or malformed input reads back. The Members table lists the expected
 * names per key, and the main theory takes each key through the default record, Serialize, Parse
 * and Serialize again, comparing texts. The smaller theories call RemoteJson.Parse directly,
 * without a host. A field that is added, renamed or moved in a record needs the same change in the
 * table.
 */
using System.Text.Json;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

[Collection("GameScenes")]
public class RemoteRecordTests
{
    // The external format: every key's members, in the order the defaults are written.
    public static TheoryData<string, string[]> Members => new()
    {
        { "ApiInfor", ["IsEnableDebug", "UseGDPR", "InterstitialInterval", "AdmobInterstitialInterval", "AppOpenInterval", "CollapsibleBannerInterval", "TimeLoading", "AppOpenAfterAds", "LevelStartShowInter", "LevelStartShowBanner", "LevelStartShowCollapsibleBanner", "LevelStartShowNative", "LevelStartShowPubScaleNative", "LevelStartShowAppOpen", "BannerSizeId", "ShowInterSplash", "ShowAppOpenSplash", "MaxTimeWaitLoadAdsSceneStart", "MaxTimeWaitLoadAppOpenSceneStart"] },
        { "FirebaseConfig", ["LogFirebaseMessagingToken"] },
        { "StoreConfig", ["GooglePlayLinkGame", "AppStoreLinkGame", "ForceUpdate", "ListVersion"] },
        { "GameRemote", ["NoInternetBlock", "useAdsIngame", "ShowMoregameVictory", "useAppopenFloor", "BonusDiamondRewardAds", "BonusCoinInterAds"] },
        { "spin_remote", ["isUseProgress", "stepCount", "stepValue", "listPercentageSpin", "listValueSpin", "listTypeSpin"] },
        { "DailyRewardConfig", ["dailyCoinDay1", "dailyCoinDay2", "dailyCoinDay3", "dailyCoinDay4", "dailyCoinDay5", "dailyCoinDay6", "dailyCoinDay7"] },
        { "SkinConfig", ["isUsePersonalShop", "isUseLevelShop", "skinIndex", "skinPercent"] },
        { "BannerConfig", ["CollapsibleBannerID", "IsAdaptiveCollapsibleBanner", "IsAdaptiveMediationBanner", "IsTwoBannerInHome", "IsTwoBannerInGamePlay"] },
        { "dice_remote", ["isUseDice", "coinGetMoreDicePrice", "diceGetWithCoin", "diceGetWithAds", "diceNumberFirst"] },
        { "game_remote", ["RescueSkinList", "MagnetTime", "LevelShowInter", "RandomCost", "RequestCoinCount", "ArenaUpgradePrice", "UseFreeSpin", "FreeSkinRescue3", "StartLevelInter", "UseMagnetUIGame", "UseHeartUIGame", "HeartUIReward", "UseSkipRevive", "UseSkipGamePanel", "ShowInterVictory"] },
        { "UIAdsConfig", ["UseMagnetUIGame", "UseHeartUIGame", "HeartUIReward", "UseSkipRevive", "UseSkipGamePanel"] },
        { "UISkipConfig", ["UseSkipRevive", "UseSkipGamePanel"] },
        { "AudioAdsConfig", ["useAudioAds", "levelStartShowAds", "levelStep"] },
        { "level_remote", ["MergeLevelMax", "MinCoinShowDouble"] },
        { "larkspan_apiInfor_android", ["useAdmix"] },
        { "LocalNotificationConfig", ["PushNotification"] },
        { "NativeAdFullConfig", ["CanShow", "CountShowBeforeInter", "ListDayCanShow", "ListIdNativeFull"] },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_default_record_writes_its_exact_members_in_order_and_reads_back_equal(string key, string[] members)
    {
        using var t = new GameTestHost();
        var remote = RemoteRun.PlaceServices(t);
        var record = remote.GetDefaultRecord(key)!;
        // The key in the remote file and the name of the record type must stay the same word, so
        // renaming a type breaks the external format.
        Assert.Equal(key, record.GetType().Name);

        var json = RemoteJson.Serialize(record);
        using var doc = JsonDocument.Parse(json);
        // This compares sequences, so a member in the wrong place fails just as a missing or extra
        // one does.
        Assert.Equal(members, doc.RootElement.EnumerateObject().Select(p => p.Name));

        var back = RemoteJson.Parse(json, record.GetType());
        Assert.NotSame(record, back);
        // The record read back is a new object, so equality is judged by its JSON text, which
        // covers the written members, lists included.
        Assert.Equal(json, RemoteJson.Serialize(back));

        // Members in another order read the same; a fresh record is all zeros, with empty texts and lists.
        var reversed = "{" + string.Join(",", doc.RootElement.EnumerateObject().Reverse().Select(p => $"\"{p.Name}\":{p.Value.GetRawText()}")) + "}";
        // Reading must go by name and not by position, while writing restores the fixed order: the
        // reversed text has to serialize to the original one.
        Assert.Equal(json, RemoteJson.Serialize(RemoteJson.Parse(reversed, record.GetType())));
        // An empty object must equal a newly constructed record. Parse therefore does not fill
        // missing members from the shipped defaults.
        Assert.Equal(RemoteJson.Serialize(Activator.CreateInstance(record.GetType())!), RemoteJson.Serialize(RemoteJson.Parse("{}", record.GetType())));
        // This searches the whole text, so it also catches a null inside a list or a nested value.
        Assert.DoesNotContain("null", RemoteJson.Serialize(RemoteJson.Parse("{}", record.GetType())), StringComparison.Ordinal);
    }

    /// <summary>
    /// In the first row the missing MinCoinShowDouble becomes 0. In the second, mergeLevelMax
    /// differs in the case of one letter and so is ignored like the unknown Other, leaving
    /// MergeLevelMax at 0 and not at the 20 given or the default 10.
    /// </summary>
    [Theory]
    [InlineData("""{"MergeLevelMax":20}""", """{"MergeLevelMax":20,"MinCoinShowDouble":0}""")]
    [InlineData("""{"mergeLevelMax":20,"Other":[1]}""", """{"MergeLevelMax":0,"MinCoinShowDouble":0}""")]
    public void Members_match_fields_by_exact_name_and_missing_ones_are_zero(string value, string expected) =>
        Assert.Equal(expected, RemoteJson.Serialize(RemoteJson.Parse(value, typeof(level_remote))));

    /// <summary>
    /// The rows are a number in quotes, a fraction for a whole number, an array and a bare null in
    /// place of the object, and a text cut off before its closing brace. ThrowsAny also accepts
    /// types derived from JsonException, which the JSON reader throws for broken syntax.
    /// </summary>
    [Theory]
    [InlineData("""{"MergeLevelMax":"20"}""")]
    [InlineData("""{"MergeLevelMax":20.5}""")]
    [InlineData("""[20]""")]
    [InlineData("""null""")]
    [InlineData("""{"MergeLevelMax":20""")]
    public void A_value_of_the_wrong_shape_does_not_parse(string value) =>
        Assert.ThrowsAny<JsonException>(() => RemoteJson.Parse(value, typeof(level_remote)));

    [Fact]
    public void Explicit_nulls_read_as_empty_texts_and_lists()
    {
        // One text member is an explicit null and the other is absent, and both must come out
        // empty. The null inside ListVersion becomes an empty text in its place, so the list keeps
        // its length of two.
        var store = (StoreConfig)RemoteJson.Parse("""{"GooglePlayLinkGame":null,"ListVersion":["1.0",null]}""", typeof(StoreConfig));
        Assert.Equal((string.Empty, string.Empty), (store.GooglePlayLinkGame, store.AppStoreLinkGame));
        Assert.Equal(["1.0", string.Empty], store.ListVersion);
        var native = (NativeAdFullConfig)RemoteJson.Parse("""{"ListDayCanShow":null}""", typeof(NativeAdFullConfig));
        // A null list must read as an empty one, so code that loops over it needs no null check.
        Assert.Empty(native.ListDayCanShow);
    }
}
