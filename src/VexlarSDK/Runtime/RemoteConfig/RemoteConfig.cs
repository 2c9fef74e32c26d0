using VexlarSDK.Runtime.Core;
using VexlarSDK.Runtime.Singleton;

namespace VexlarSDK.Runtime.RemoteConfig;

/// <summary>
/// The SDK's remote-configuration component. Its gate never runs the work handed to it, so nothing is
/// fetched: every getter answers the empty value of its type and neither event is raised.
/// </summary>
public sealed class RemoteConfig : SingletonBehaviour<RemoteConfig>
{
    public UIEvent OnRemoteConfigLoaded = new();
    public UIEvent OnSetDefaultValues = new();
    public RemoteConfigData remoteConfigData = new();
    public RemoteConfigData defaultRemoteConfigData = new();

    public bool IsLoaded { get; private set; }

    public T? Get<T>(string key) => default;

    public string GetString(string key) => string.Empty;

    public long GetLong(string key) => 0;

    public double GetDouble(string key) => 0;

    public bool GetBoolean(string key) => false;

    public void AddData(string key, string value)
    {
        remoteConfigData.SetAdditionalData(key, value);
        defaultRemoteConfigData.SetAdditionalData(key, value);
    }

    public Task? FetchRemoteConfig() => null;

    public Task RequestPermissionAsync() => Task.CompletedTask;

    public Task GetFirebaseTokenAsync() => Task.CompletedTask;

    protected override void Start() => FirebaseInstance.TryCall(Init);

    private void Init()
    {
    }
}
