/*
 * Builds the hub's events that have a fixed set of parameters. Each Track method takes a
 * dictionary from Begin, fills it and passes it to Send, which merges the extras, fans the event
 * out through TrackEvent and gives the dictionary back. The shared dictionary and its busy flag
 * link these steps, so each Begin must be followed by exactly one Send. Enumeration values travel
 * boxed and numbers as text; the adapter turns the enumerations into member names.
 */
using Game.Monetization;
using Platform;
using static Game.Monetization.AnalyticID;

namespace Vexlar.Analytics;

// The structured events: fixed parameters first, then the caller's extras (whose keys must differ).
public sealed partial class TrackingManager
{
    private readonly Dictionary<string, object> structured = new(8);
    /// <summary>
    /// True from Begin until the matching Send ends, while the shared dictionary holds an event's
    /// parameters.
    /// </summary>
    private bool structuredBusy;

    public void TrackAds(AdsType monetizationType, MonetizationState monetizationState, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["type"] = Boxes.Of(monetizationType);
        d["state"] = Boxes.Of(monetizationState);
        d["location"] = Boxes.Of(location);
        Send("ads", d, addingTracking);
    }

    public void TrackButtonGameScreen(ScreenID screenName, Game.Monetization.ButtonID buttonName)
    {
        var screen = Boxes.Of(screenName);
        // Stored before sending, because OnApplicationFocus reports this name as the screen when
        // no full-screen ad is marked.
        currentScreen = screen.ToString()!;
        var d = Begin();
        d["screen"] = screen;
        d["button"] = Boxes.Of(buttonName);
        Send("game_screen", d, null);
    }

    public void TrackGameEconomy(string currency, int value, GameEconomyState state, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["currency"] = currency;
        // Sent as text, so an amount of 50 arrives as the string "50" and not as a number.
        d["value"] = TextCache.Of(value);
        d["state"] = Boxes.Of(state);
        d["location"] = Boxes.Of(location);
        Send("game_economy", d, addingTracking);
    }

    public void TrackGameSkin(string type, int id, GameItemState state, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["type"] = type;
        d["id"] = TextCache.Of(id);
        d["state"] = Boxes.Of(state);
        d["location"] = Boxes.Of(location);
        Send("game_skin", d, addingTracking);
    }

    public void TrackGameSkill(string type, GameItemState state, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["type"] = type;
        d["state"] = Boxes.Of(state);
        d["location"] = Boxes.Of(location);
        Send("game_skill", d, addingTracking);
    }

    public void TrackIAP(string id, LocationTracking location, MonetizationState monetizationState, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["id"] = id;
        d["location"] = Boxes.Of(location);
        d["state"] = Boxes.Of(monetizationState);
        Send("iap", d, addingTracking);
    }

    public void TrackUserBehavior(UseBehaviourState state, LocationTracking location, Dictionary<string, object>? addingTracking = null)
    {
        var d = Begin();
        d["state"] = Boxes.Of(state);
        d["location"] = Boxes.Of(location);
        Send("user_behaviour", d, addingTracking);
    }

    public void TrackGamePlay(GamePlayEvent gamePlayEvent, int level, GameModeName gameModeName, Dictionary<string, object>? addingTracking = null)
    {
        // The mode becomes part of the event name and not a parameter: game_start at level 3
        // without a mode sends "game_start" with level = 3.
        var name = gameModeName == GameModeName.none
            ? Boxes.Name(gamePlayEvent)
            : TextCache.Join(Boxes.Name(gamePlayEvent), "_", Boxes.Name(gameModeName));
        var d = Begin();
        d["level"] = TextCache.Of(level);
        Send(name, d, addingTracking);
    }

    // The adapters read an event's dictionary while it is sent and keep none of it, so one kept dictionary
    // serves every structured event; an event sent from inside another's sending gets a dictionary of its own.
    private Dictionary<string, object> Begin()
    {
        if (structuredBusy)
        {
            // Handing out the shared dictionary here would mix this event's parameters into the
            // one still being sent.
            return [];
        }

        structuredBusy = true;
        return structured;
    }

    private void Send(string name, Dictionary<string, object> d, Dictionary<string, object>? extras)
    {
        if (extras is not null)
        {
            foreach (var (key, value) in extras)
            {
                // The indexer overwrites, so an extra named like a fixed parameter, such as
                // "state", would silently replace it.
                d[key] = value;
            }
        }

        // The release sits in a finally block because an adapter that throws would otherwise leave
        // the flag set, and each later event would then allocate its own dictionary.
        try
        {
            TrackEvent(name, d);
        }
        finally
        {
            // Only the owner of the shared dictionary releases it; a nested event has its own, and
            // clearing here for it would empty the outer event while adapters may still be reading
            // it.
            if (ReferenceEquals(d, structured))
            {
                structured.Clear();
                structuredBusy = false;
            }
        }
    }
}
