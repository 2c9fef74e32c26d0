using VexlarSDK.Runtime.RemoteConfig.DataTypes;

namespace VexlarSDK.Runtime.RemoteConfig;

/// <summary>One record of each remote key, plus values added by key.</summary>
[Serializable]
public sealed class RemoteConfigData
{
    public ApiInfo apiInfo = new();
    public BannerConfig bannerConfig = new();
    public DailyRewardConfig dailyRewardConfig = new();
    public FirebaseConfig firebaseConfig = new();
    public GameRemote gameRemote = new();
    public ItemInGameConfig itemInGameConfig = new();
    public RateConfig rateConfig = new();
    public ShopConfig shopConfig = new();
    public SkinConfig skinConfig = new();
    public StoreConfig storeConfig = new();

    private readonly Dictionary<string, object> _additionalData = [];

    public void SetAdditionalData(string key, object value) => _additionalData[key] = value;

    /// <summary>Four records by key, then every added value, which replaces a record of the same key.</summary>
    public Dictionary<string, object> GetDefaultData()
    {
        var data = new Dictionary<string, object>
        {
            ["DailyRewardConfig"] = dailyRewardConfig,
            ["FirebaseConfig"] = firebaseConfig,
            ["GameRemote"] = gameRemote,
            ["ItemInGameConfig"] = itemInGameConfig,
        };
        foreach (var (key, value) in _additionalData)
        {
            data[key] = value;
        }

        return data;
    }
}
