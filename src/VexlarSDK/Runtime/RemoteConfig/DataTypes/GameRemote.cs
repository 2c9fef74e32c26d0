/*
 * Carries four game switches and one bonus amount; a new record has them all off and the amount 0.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class GameRemote : BaseRemoteConfigDataType
{
    public bool NoInternetBlock;
    public bool useAdsIngame;
    public bool ShowMoregameVictory;
    public bool useAppopenFloor;
    public int BonusDiamondRewardAds;

    protected override string Key => "GameRemote";
}
