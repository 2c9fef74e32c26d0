namespace VexlarSDK.Runtime.RemoteConfig;

/// <summary>A typed record of one remote key.</summary>
[Serializable]
public abstract class BaseRemoteConfigDataType
{
    protected abstract string Key { get; }

    public KeyValuePair<string, object> GetDictionaryItem() => new(Key, this);
}
