using Game.Core;

namespace Game.Tests.Screens.Home;

/// <summary>
/// The shipped Home scene through the game's own start-up: quick ads, the daily calendar's week done, the stored
/// keys a test sets in <c>before</c>, then a short settle so the popup chain has chosen.
/// </summary>
internal static class ShippedHome
{
    public const float Frame = 1f / 60f;

    /// <param name="more">Launch settings over the quick ads (the wall clock, the arrival from a level).</param>
    public static GameTestHost Start(Action? before = null, float settle = 0.5f, string? remote = null, IReadOnlyDictionary<string, string>? more = null)
    {
        var settings = new Dictionary<string, string> { ["ads-countdown"] = "0.2", ["ads-latency"] = "0.05" };
        foreach (var (key, value) in more ?? new Dictionary<string, string>())
        {
            settings[key] = value;
        }

        var t = new GameTestHost(settings: settings);
        if (remote is not null)
        {
            t.WriteRemoteConfig(remote);
        }

        GameConfig.Day = 7;
        before?.Invoke();
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(settle, Frame);
        return t;
    }
}
