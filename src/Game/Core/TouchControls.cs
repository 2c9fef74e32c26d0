namespace Game.Core;

/// <summary>The player's choice to keep the on-screen pad and buttons shown even while playing on keys.</summary>
public static class TouchControls
{
    public const string PrefKey = "TouchControlsAlways";

    public static bool Always => Preferences.GetInt(PrefKey, 0) == 1;

    /// <summary>Gives the stored choice to the UI (at start-up).</summary>
    public static void Apply(EngineHost host) => host.UI.AlwaysShowControls = host.Prefs.GetInt(PrefKey, 0) == 1;

    public static void Toggle()
    {
        Preferences.SetInt(PrefKey, Always ? 0 : 1);
        Apply(EngineHost.Current);
    }
}
