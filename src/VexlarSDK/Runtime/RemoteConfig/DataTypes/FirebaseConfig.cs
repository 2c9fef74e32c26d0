/*
 * Carries a single logging switch, which is off in a new record.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class FirebaseConfig : BaseRemoteConfigDataType
{
    public bool LogFirebaseMessagingToken;

    protected override string Key => "FirebaseConfig";
}
