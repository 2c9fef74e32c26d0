namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A collapsible banner unit.</summary>
[Serializable]
public struct CollapsibleSettings
{
    public string Id;
    public string Key;
    public AdPosition Position;
}
