/*
 * Maps each remote key to its default record, its getter and the write that makes a new record
 * live, so the rest of the reader can loop over rows without naming record types. InitDefault
 * publishes the defaults through the rows, SetupDefaultConfig serializes them under their keys,
 * and GetRemoteData parses and publishes row by row. Entries must stay above RemoteKeys, because
 * static initializers run in textual order and RemoteKeys is built from it. A new record needs a
 * row here as well as its two fields and its getter.
 */
namespace Vexlar.FirebaseService;

public sealed partial class FirebaseRemote
{
    // In the order the defaults are registered and the keys parsed.
    private static readonly RemoteEntry[] Entries =
    [
        Entry("ApiInfor", r => r.apiInforDF, r => r.GetApiInfor(), (r, v) => Volatile.Write(ref r.apiInfor, v)),
        Entry("FirebaseConfig", r => r.firebaseConfigDF, r => r.GetFirebaseConfig(), (r, v) => Volatile.Write(ref r.firebaseConfig, v)),
        Entry("StoreConfig", r => r.storeConfigDF, r => r.GetStoreConfig(), (r, v) => Volatile.Write(ref r.storeConfig, v)),
        Entry("GameRemote", r => r.gameRemoteDF, r => r.GetGameRemote(), (r, v) => Volatile.Write(ref r.gameRemote, v)),
        Entry("spin_remote", r => r.spin_remoteDF, r => r.Getspin_remote(), (r, v) => Volatile.Write(ref r.spin_remote, v)),
        Entry("DailyRewardConfig", r => r.dailyRewardConfigDF, r => r.GetDailyRewardConfig(), (r, v) => Volatile.Write(ref r.dailyRewardConfig, v)),
        Entry("SkinConfig", r => r.skinConfigDF, r => r.GetSkinConfig(), (r, v) => Volatile.Write(ref r.skinConfig, v)),
        Entry("BannerConfig", r => r.bannerConfigDF, r => r.GetBannerConfig(), (r, v) => Volatile.Write(ref r.bannerConfig, v)),
        Entry("dice_remote", r => r.dice_remoteDF, r => r.Getdice_remote(), (r, v) => Volatile.Write(ref r.dice_remote, v)),
        Entry("game_remote", r => r.game_remoteDF, r => r.Getgame_remote(), (r, v) => Volatile.Write(ref r.game_remote, v)),
        Entry("UIAdsConfig", r => r.uIAdsConfigDF, r => r.GetUIAdsConfig(), (r, v) => Volatile.Write(ref r.uIAdsConfig, v)),
        Entry("UISkipConfig", r => r.uISkipConfigDF, r => r.GetUISkipConfig(), (r, v) => Volatile.Write(ref r.uISkipConfig, v)),
        Entry("AudioAdsConfig", r => r.audioadsConfigDF, r => r.GetAudioAdsConfig(), (r, v) => Volatile.Write(ref r.audioadsConfig, v)),
        Entry("level_remote", r => r.level_remoteDF, r => r.Getlevel_remote(), (r, v) => Volatile.Write(ref r.level_remote, v)),
        Entry("larkspan_apiInfor_android", r => r.larkspan_apiInfor_androidDF, r => r.Getlarkspan_apiInfor_android(), (r, v) => Volatile.Write(ref r.larkspan_apiInfor_android, v)),
        Entry("LocalNotificationConfig", r => r.localNotificationConfigDF, r => r.GetLocalNotificationConfig(), (r, v) => Volatile.Write(ref r.localNotificationConfig, v)),
        Entry("NativeAdFullConfig", r => r.nativeAdFullConfigDF, r => r.GetNativeAdFullConfig(), (r, v) => Volatile.Write(ref r.nativeAdFullConfig, v)),
    ];

    /// <summary>The remote keys, in registration and parse order.</summary>
    public static IReadOnlyList<string> RemoteKeys { get; } = Array.ConvertAll(Entries, static e => e.Key);

    /// <summary>The live record of a key (as its getter returns it), or null for an unknown key.</summary>
    public object? GetRecord(string key) => Find(key)?.LiveOf(this);

    /// <summary>The default record of a key, or null for an unknown key.</summary>
    public object? GetDefaultRecord(string key) => Find(key)?.DefaultOf(this);

    /// <summary>
    /// The match is exact and case-sensitive: "GameRemote" and "game_remote" are two rows with
    /// different record types. No match gives null, which the ?. in both callers passes on.
    /// </summary>
    private static RemoteEntry? Find(string key) => Array.Find(Entries, e => e.Key == key);

    /// <summary>
    /// Hides T behind object so rows of different record types fit one array; T is inferred from
    /// the row's lambdas and kept as typeof(T), the type GetRemoteData parses into. The cast runs
    /// before the write, so a record of another type throws and leaves the live one in place.
    /// </summary>
    private static RemoteEntry Entry<T>(string key, Func<FirebaseRemote, T> defaultOf, Func<FirebaseRemote, T> liveOf, Action<FirebaseRemote, T> publish)
        where T : class => new(key, typeof(T), r => defaultOf(r), r => liveOf(r), (r, v) => publish(r, (T)v));
}
