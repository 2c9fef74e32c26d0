/*
 * Holds one app-open unit as a serializable value, listed in AdmobSettings.AppOpens.
 */
namespace VexlarSDK.Runtime.Ad.Settings;

/// <summary>An app-open unit.</summary>
[Serializable]
public struct AppOpenSettings
{
    public string Id;
    public string Key;
}
