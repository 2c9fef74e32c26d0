/*
 * Groups the choice of networks with the settings of both, so either network's settings exist
 * whichever is chosen; by default Admob is primary with no secondaries.
 */
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Runtime.Ad;

public sealed partial class AdSettings
{
    /// <summary>One platform's adapters and their settings.</summary>
    [Serializable]
    public sealed class PlatformSettings
    {
        public bool SetupManually;
        public AdNetworkType PrimaryAdapter = AdNetworkType.Admob;
        public AdNetworkType[] SecondaryAdapters = [];
        public AdmobSettings AdmobSettings = new();
        public LevelPlaySettings LevelPlaySettings = new();
    }
}
