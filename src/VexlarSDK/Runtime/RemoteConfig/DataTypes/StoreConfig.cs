/*
 * Carries store links and version data; links and list may be null, and ForceUpdate starts false.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class StoreConfig : BaseRemoteConfigDataType
{
    public string? GooglePlayLinkGame;
    public string? AppStoreLinkGame;
    public bool ForceUpdate;
    public string[]? ListVersion;

    protected override string Key => "StoreConfig";
}
