using System.Globalization;
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Vexlar.Analytics;

// The structured events: fixed parameters first, then the caller's extras (whose keys must differ).
public sealed partial class TrackingManager
{
    public void TrackAds(AdsType monetizationType, MonetizationState monetizationState, LocationTracking location, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("ads", With(addingTracking, ("type", monetizationType), ("state", monetizationState), ("location", location)));

    public void TrackButtonGameScreen(ScreenID screenName, Game.Monetization.ButtonID buttonName)
    {
        currentScreen = screenName.ToString();
        TrackEvent("game_screen", With(null, ("screen", screenName), ("button", buttonName)));
    }

    public void TrackGameEconomy(string currency, int value, GameEconomyState state, LocationTracking location, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_economy", With(addingTracking, ("currency", currency), ("value", Text(value)), ("state", state), ("location", location)));

    public void TrackGameSkin(string type, int id, GameItemState state, LocationTracking location, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_skin", With(addingTracking, ("type", type), ("id", Text(id)), ("state", state), ("location", location)));

    public void TrackGameSkill(string type, GameItemState state, LocationTracking location, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("game_skill", With(addingTracking, ("type", type), ("state", state), ("location", location)));

    public void TrackIAP(string id, LocationTracking location, MonetizationState monetizationState, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("iap", With(addingTracking, ("id", id), ("location", location), ("state", monetizationState)));

    public void TrackUserBehavior(UseBehaviourState state, LocationTracking location, Dictionary<string, object>? addingTracking = null) =>
        TrackEvent("user_behaviour", With(addingTracking, ("state", state), ("location", location)));

    public void TrackGamePlay(GamePlayEvent gamePlayEvent, int level, GameModeName gameModeName, Dictionary<string, object>? addingTracking = null)
    {
        var name = gameModeName == GameModeName.none
            ? gamePlayEvent.ToString()
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", gamePlayEvent, gameModeName);
        TrackEvent(name, With(addingTracking, ("level", Text(level))));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, object> With(Dictionary<string, object>? extras, params (string Key, object Value)[] fixedPart)
    {
        var d = new Dictionary<string, object>(fixedPart.Length + (extras?.Count ?? 0));
        foreach (var (key, value) in fixedPart)
        {
            d[key] = value;
        }

        if (extras is not null)
        {
            foreach (var (key, value) in extras)
            {
                d[key] = value;
            }
        }

        return d;
    }
}
