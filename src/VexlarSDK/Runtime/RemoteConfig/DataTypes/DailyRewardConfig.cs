/*
 * Holds one coin amount per day for seven days as separate fields, so an eighth day needs a new
 * field.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class DailyRewardConfig : BaseRemoteConfigDataType
{
    public int dailyCoinDay1;
    public int dailyCoinDay2;
    public int dailyCoinDay3;
    public int dailyCoinDay4;
    public int dailyCoinDay5;
    public int dailyCoinDay6;
    public int dailyCoinDay7;

    protected override string Key => "DailyRewardConfig";
}
