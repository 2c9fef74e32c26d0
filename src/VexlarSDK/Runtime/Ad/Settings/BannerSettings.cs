/*
 * Holds one banner unit with its placement, listed by both AdmobSettings and LevelPlaySettings.
 */
namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A banner unit.</summary>
[Serializable]
public struct BannerSettings
{
    public string Id;
    public string Key;
    public AdPosition Position;
    public bool IsAdaptive;
}
