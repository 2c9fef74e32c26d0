/*
 * Holds the reader's tuning state and the getters through which game code sees it. A getter falls
 * back to the default while its live field is null, which is the case until Awake runs
 * InitDefault, so a copy that never woke still answers with its defaults. InitDefault then shares
 * the default object itself, so changing a record obtained from a getter could change the default
 * too. GetRemoteData later swaps the references one key at a time; wait for
 * IsFirebaseGetDataCompleted before relying on a settled set.
 */
namespace Vexlar.FirebaseService;

// The 17 records: the default of each (scene data, never changed by code) and the live one, which points
// at the default until its key is parsed. Live references are written whole from the parse worker and read
// with acquire order, so a reader always holds a complete record.
public sealed partial class FirebaseRemote
{
    /// <summary>
    /// Besides backing the getter, a default is serialized for the service and passed to
    /// RemoteBounds.Apply beside the parsed record. Without scene data, new() leaves this one with
    /// zeros and false.
    /// </summary>
    public ApiInfor apiInforDF = new();

    public FirebaseConfig firebaseConfigDF = new();

    public StoreConfig storeConfigDF = new();

    public GameRemote gameRemoteDF = new();

    public spin_remote spin_remoteDF = new();

    public DailyRewardConfig dailyRewardConfigDF = new();

    public SkinConfig skinConfigDF = new();

    public BannerConfig bannerConfigDF = new();

    public dice_remote dice_remoteDF = new();

    public game_remote game_remoteDF = new();

    public UIAdsConfig uIAdsConfigDF = new();

    public UISkipConfig uISkipConfigDF = new();

    public AudioAdsConfig audioadsConfigDF = new();

    public level_remote level_remoteDF = new();

    public larkspan_apiInfor_android larkspan_apiInfor_androidDF = new();

    public LocalNotificationConfig localNotificationConfigDF = new();

    public NativeAdFullConfig nativeAdFullConfigDF = new();

    /// <summary>
    /// Written through its row in Entries and read through its getter; a plain access elsewhere
    /// would lose the ordering that shows a reader the parsed contents along with the reference.
    /// </summary>
    private ApiInfor? apiInfor;

    private FirebaseConfig? firebaseConfig;

    private StoreConfig? storeConfig;

    private GameRemote? gameRemote;

    /// <summary>
    /// The field has the same name as its type; C# tells them apart by context.
    /// </summary>
    private spin_remote? spin_remote;

    private DailyRewardConfig? dailyRewardConfig;

    private SkinConfig? skinConfig;

    private BannerConfig? bannerConfig;

    private dice_remote? dice_remote;

    private game_remote? game_remote;

    private UIAdsConfig? uIAdsConfig;

    private UISkipConfig? uISkipConfig;

    private AudioAdsConfig? audioadsConfig;

    private level_remote? level_remote;

    private larkspan_apiInfor_android? larkspan_apiInfor_android;

    private LocalNotificationConfig? localNotificationConfig;

    private NativeAdFullConfig? nativeAdFullConfig;

    /// <summary>
    /// Two calls can return different records while the parse runs, so keep the result in a local
    /// when several values must agree.
    /// </summary>
    public ApiInfor GetApiInfor() => Volatile.Read(ref apiInfor) ?? apiInforDF;

    public FirebaseConfig GetFirebaseConfig() => Volatile.Read(ref firebaseConfig) ?? firebaseConfigDF;

    public StoreConfig GetStoreConfig() => Volatile.Read(ref storeConfig) ?? storeConfigDF;

    public GameRemote GetGameRemote() => Volatile.Read(ref gameRemote) ?? gameRemoteDF;

    public spin_remote Getspin_remote() => Volatile.Read(ref spin_remote) ?? spin_remoteDF;

    public DailyRewardConfig GetDailyRewardConfig() => Volatile.Read(ref dailyRewardConfig) ?? dailyRewardConfigDF;

    public SkinConfig GetSkinConfig() => Volatile.Read(ref skinConfig) ?? skinConfigDF;

    public BannerConfig GetBannerConfig() => Volatile.Read(ref bannerConfig) ?? bannerConfigDF;

    public dice_remote Getdice_remote() => Volatile.Read(ref dice_remote) ?? dice_remoteDF;

    public game_remote Getgame_remote() => Volatile.Read(ref game_remote) ?? game_remoteDF;

    public UIAdsConfig GetUIAdsConfig() => Volatile.Read(ref uIAdsConfig) ?? uIAdsConfigDF;

    public UISkipConfig GetUISkipConfig() => Volatile.Read(ref uISkipConfig) ?? uISkipConfigDF;

    public AudioAdsConfig GetAudioAdsConfig() => Volatile.Read(ref audioadsConfig) ?? audioadsConfigDF;

    public level_remote Getlevel_remote() => Volatile.Read(ref level_remote) ?? level_remoteDF;

    public larkspan_apiInfor_android Getlarkspan_apiInfor_android() => Volatile.Read(ref larkspan_apiInfor_android) ?? larkspan_apiInfor_androidDF;

    public LocalNotificationConfig GetLocalNotificationConfig() => Volatile.Read(ref localNotificationConfig) ?? localNotificationConfigDF;

    /// <summary>
    /// Its key is the last row of Entries, so during the parse this can still return the default
    /// when earlier keys already have their remote records.
    /// </summary>
    public NativeAdFullConfig GetNativeAdFullConfig() => Volatile.Read(ref nativeAdFullConfig) ?? nativeAdFullConfigDF;
}
