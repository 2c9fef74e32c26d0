/*
 * Carries the downloaded settings for OpenStore; a flag absent from the JSON stays false, leaving
 * its button hidden.
 */
namespace Zembrane;

// The store-link page's file.
public sealed partial class OpenStore
{
    [Serializable]
    public sealed class StoreData
    {
        public string Android = string.Empty;
        public string IOS = string.Empty;
        public bool ShowAndroid;
        public bool ShowIOS;
    }
}
