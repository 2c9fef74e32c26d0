namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A native full-screen unit.</summary>
[Serializable]
public struct NativeFullScreenSettings
{
    public string Id;
    public string Key;
}
