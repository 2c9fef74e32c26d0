/*
 * Pairs a unit's id with its key; in a default value both strings are null.
 */
namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>A native unit.</summary>
[Serializable]
public struct NativeSettings
{
    public string Id;
    public string Key;
}
