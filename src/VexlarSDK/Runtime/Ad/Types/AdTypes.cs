namespace VexlarSDK.Runtime.Ad;

/// <summary>The ad kinds, as bits: a value may ask for several at once.</summary>
[Flags]
public enum AdTypes
{
    banner = 1,
    collapsible = 2,
    interstitial = 4,
    native = 8,
    rewarded = 16,
    app_open = 32,
    native_banner = 64,
    native_fullscreen = 128,
    all = -1,
}
