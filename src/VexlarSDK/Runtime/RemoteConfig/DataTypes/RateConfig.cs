/*
 * Carries a list of feedback texts, null until something assigns it.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class RateConfig : BaseRemoteConfigDataType
{
    public string[]? Feedbacks;

    protected override string Key => "RateConfig";
}
