/*
 * Carries three integer lists about skins; each is null until assigned, so check before indexing.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class SkinConfig : BaseRemoteConfigDataType
{
    public int[]? ListTotalSkin;
    public int[]? Cost;
    public int[]? TypeSkinResource;

    protected override string Key => "SkinConfig";
}
