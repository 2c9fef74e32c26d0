/*
 * Supplies the words of the hub's gameplay, economy, item and user-behaviour events;
 * TrackingManager takes a member of these enums and its name is what gets sent, so renaming one
 * changes the reported data.
 */
namespace Game.Monetization;

public static partial class AnalyticID
{
    /// <summary>
    /// TrackGamePlay uses the member name as the event name itself: game_start goes out as
    /// "game_start", with an underscore and the mode appended when a mode is given.
    /// </summary>
    public enum GamePlayEvent
    {
        none = 0,
        game_start = 1,
        game_playing = 2,
        game_end = 3,
    }

    public enum GamePlayParam
    {
        none = 0,
        level = 1,
        mode = 2,
        map = 3,
        location = 4,
        state = 5,
    }

    public enum GamePlayState
    {
        none = 0,
        victory = 1,
        lose = 2,
        die = 3,
        revive = 4,
        quit = 5,
        skip = 6,
        pause = 7,
        playing = 8,
        replay = 9,
    }

    /// <summary>
    /// Goes out as the "state" parameter of "game_economy", beside a currency and an amount.
    /// </summary>
    public enum GameEconomyState
    {
        none = 0,
        spend = 1,
        earn = 2,
    }

    public enum GameItemState
    {
        none = 0,
        unlock = 1,
        trying = 2,
        select = 3,
        preview = 4,
    }

    public enum UseBehaviourState
    {
        none = 0,
        app_quit = 1,
        uninstall = 2,
    }

    /// <summary>A mode other than none would add its name to the level events.</summary>
    public enum GameModeName
    {
        none = 0,
    }
}
