/*
 * Holds one interstitial unit, listed by both AdmobSettings and LevelPlaySettings.
 */
namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>An interstitial unit.</summary>
[Serializable]
public struct InterstitialSettings
{
    public string Id;
    public string Key;
}
