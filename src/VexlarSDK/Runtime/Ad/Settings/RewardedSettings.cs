/*
 * Has the same shape as NativeSettings but is a separate struct; both strings are null by default.
 */
namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A rewarded unit.</summary>
[Serializable]
public struct RewardedSettings
{
    public string Id;
    public string Key;
}
