/*
 * Holds one token per mobile platform; both start as empty text, not null.
 */
namespace VexlarSDK.Runtime.Analytics;

/// <summary>The attribution app tokens.</summary>
[Serializable]
public sealed class AdjustSettings
{
    public string appTokenAndroid = string.Empty;
    public string appTokenIos = string.Empty;
}
