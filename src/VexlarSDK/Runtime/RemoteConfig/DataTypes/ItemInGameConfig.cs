/*
 * Carries seven whole-number item settings; each is 0 in a new record, which looks the same as a 0
 * that was set.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class ItemInGameConfig : BaseRemoteConfigDataType
{
    public int ShuffleCount;
    public int UndoCount;
    public int ExtraCount;
    public int HourglassCount;
    public int CleanerCount;
    public int FreedomCount;
    public int ItemTypeCount;

    protected override string Key => "RateConfig";
}
