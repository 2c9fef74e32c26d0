/*
 * Carries a reset time and four lists for the spin; the lists are null until assigned, the time 0.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class SpinConfig : BaseRemoteConfigDataType
{
    public int TimeResetSpin;
    public float[]? ListPercentageSpin;
    public int[]? ListTypeSpinReward;
    public int[]? ListTypeSpin;
    public int[]? ListValueSpin;

    protected override string Key => "SpinConfig";
}
