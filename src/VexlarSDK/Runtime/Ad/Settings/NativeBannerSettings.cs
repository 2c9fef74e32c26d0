namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A native banner unit.</summary>
[Serializable]
public struct NativeBannerSettings
{
    public string Id;
    public string Key;
}
