namespace Game.Monetization;

/// <summary>
/// The words the game uses toward analytics. Values leave the game as their member names, so the names
/// are spelled exactly as sent; the numbers are what scenes store.
/// </summary>
public static partial class AnalyticID
{
    /// <summary>Screen names of the "game_screen" event.</summary>
    public enum ScreenID
    {
        None = 0,
        Home = 1,
        GamePlay = 2,
        Popup_settings = 3,
        Popup_shop = 4,
        Popup_skin_shop = 5,
        Popup_spin = 6,
        Popup_daily_reward = 7,
        Popup_victory = 8,
        Popup_lose = 9,
        Popup_revive = 10,
        Popup_pause = 11,
    }

    /// <summary>The state of an "ads" event.</summary>
    public enum MonetizationState
    {
        none = 0,
        click = 1,
        loaded = 2,
        completed = 3,
        pending = 4,
        load_failed = 5,
        show_failed = 6,
        deny = 7,
        show_success = 8,
        close = 9,
        failed = 10,
        request = 11,
        show_request = 12,
        server_ready = 13,
        interval_ready = 14,
        server_failed = 15,
        interval_failed = 16,
    }

    /// <summary>The type of an "ads" event, and the kind of the last full-screen ad.</summary>
    public enum AdsType
    {
        none = 0,
        banner = 1,
        interstitial = 2,
        rewarded = 3,
        iap = 4,
        app_open = 5,
        collapsible_banner = 6,
        native = 7,
        two_banner = 8,
    }
}
