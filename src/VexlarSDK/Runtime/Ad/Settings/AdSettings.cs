namespace VexlarSDK.Runtime.Ad;

/// <summary>
/// The ad settings asset, "VexlarAdSettings_" followed by the build platform's name: which network is the primary
/// adapter, which are secondary, and each network's keys and ad units. Adapters read their own part.
/// </summary>
public sealed partial class AdSettings : DataAsset
{
    public const string AssetPrefix = "VexlarAdSettings_";

    public BuildPlatform CurrentPlatform = BuildPlatform.Android;
    public PlatformSettings Settings = new();

    /// <summary>The asset's name for a platform.</summary>
    public static string AssetName(BuildPlatform platform) => AssetPrefix + platform;
}
