using Game.Tests.Levels;
using Platform;

namespace Game.Tests.Screens.Legacy;

/// <summary>The shipped MenuYard on the fixed universal clock 2027-01-04 10:00:00, settled on its home page.</summary>
internal static class MenuYard
{
    public static LevelRun Open(Action<EngineHost>? before = null, string? remote = null)
    {
        var run = new LevelRun("MenuYard", remoteConfig: remote, before: before,
            settings: new Dictionary<string, string> { ["ads-countdown"] = "1", [WallClock.Setting] = "2027-01-04T10:00:00Z" });
        run.Run(0.3f);
        return run;
    }

    /// <summary>The first component of that type in the scene, shown or not.</summary>
    public static T Find<T>(LevelRun run)
        where T : Component =>
        run.Host.AllObjects.Select(o => o.GetComponent<T>()).First(c => c != null)!;

    public static void Show(LevelRun run, string page)
    {
        Quenlit.UIManager.Instance.ShowPage(page);
        run.Run(0.1f);
    }
}
