/*
 * Decides whether each ad format may show, computed afresh on every read. All gates share Open;
 * the level-checked ones also need GameConfig.LevelUnlocked to reach the format's start level,
 * inclusive: with a start of 3, level 2 is refused and 3 passes.
 */
using Game.Core;

namespace Game.Monetization;

// Every gate is closed until the remote ad gates are in, and while ads are removed.
public sealed partial class API
{
    public static bool IsRemoveAds
    {
        get => GameConfig.IsRemoveAds;
        set => GameConfig.IsRemoveAds = value;
    }

    public static bool FirstOpen
    {
        get => GameConfig.FirstOpen;
        set => GameConfig.FirstOpen = value;
    }

    public static bool CanShowInter => CanShowInterNotCheckLevel && GameConfig.LevelUnlocked >= levelStartShowInter;

    public static bool CanShowInterNotCheckLevel => Open;

    public static bool CanShowBanner => Open && GameConfig.LevelUnlocked >= levelStartShowBanner;

    public static bool CanShowCollapsibleBanner => Open && GameConfig.LevelUnlocked >= levelStartShowCollapsibleBanner;

    public static bool CanShowNative => Open && GameConfig.LevelUnlocked >= levelStartShowNative;

    public static bool CanShowNativeNotCheckLevel => Open;

    public static bool CanShowPubscaleNative => Open && GameConfig.LevelUnlocked >= levelStartShowPubScaleNative;

    public static bool CanShowPubscaleNativeNotCheckLevel => Open;

    public static bool CanShowAppOpen => CanShowAppOpenNotCheckLevel && GameConfig.LevelUnlocked >= levelStartShowAppOpen;

    /// <summary>
    /// App-open ads also wait for ATT.attTrackingDone, so this gate can be closed while the others
    /// are open; CanShowAppOpen builds on it and waits too.
    /// </summary>
    public static bool CanShowAppOpenNotCheckLevel => Open && ATT.attTrackingDone;

    private static bool Open => adsConfigLoaded && !IsRemoveAds;
}
