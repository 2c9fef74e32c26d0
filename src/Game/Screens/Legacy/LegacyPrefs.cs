using Game.Core;
using Platform;

namespace Game.Screens.Legacy;

/// <summary>The device clocks and scene names the older menu set reads.</summary>
public static class LegacyPrefs
{
    public static DateTime UtcNow => EngineHost.CurrentOrNull is { } host ? DeviceFacts.Of(host).UtcNow : DateTime.UtcNow;

    public static DateTime Now => EngineHost.CurrentOrNull is { } host ? DeviceFacts.Of(host).Now : DateTime.Now;

    /// <summary>The older map's scene name of a level, the key its stars are stored under.</summary>
    public static string SceneOf(int level) => level switch
    {
        <= 30 => "Forest" + level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        <= 50 => "Frozen" + (level - 30).ToString(System.Globalization.CultureInfo.InvariantCulture),
        <= 70 => "Desert" + (level - 50).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "Home",
    };

    /// <summary>Chooses a level to play: the three keys the ready page and the level scene read.</summary>
    public static void Choose(int level)
    {
        GameConfig.CurrentScene = SceneOf(level);
        GameConfig.CurrentLevel = level;
        GameConfig.CurrentLevelID = level;
    }

    public static void Click() => Quenlit.AudioManager.TryGetInstance()?.Shot("Click");

    public static void Show(string page) => Quenlit.UIManager.TryGetInstance()?.ShowPage(page);
}
