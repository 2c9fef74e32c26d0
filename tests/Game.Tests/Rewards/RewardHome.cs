using Engine;
using Game.Tests.Screens.Home;
using Platform;
using Quenlit;

namespace Game.Tests.Rewards;

/// <summary>The shipped home on a fixed device clock (2027-01-04 10:00:00, running with the unscaled clock), with one reward page open.</summary>
internal static class RewardHome
{
    public static readonly DateTime Start = new(2027, 1, 4, 10, 0, 0, DateTimeKind.Local);

    public static GameTestHost Open(string page, Action? before = null, string? remote = null)
    {
        var t = ShippedHome.Start(before, remote: remote);
        var time = t.Host.Time;
        var at = time.RealTime;
        DeviceFacts.Of(t.Host).Clock = () => Start.AddSeconds(time.RealTime - at);
        UIManager.Instance.ShowPage(page);
        t.Host.RunFor(0.1f, ShippedHome.Frame);
        return t;
    }

    public static T Page<T>(GameTestHost t)
        where T : Component =>
        t.Host.AllObjects.Select(o => o.GetComponent<T>()).First(c => c != null && c.GameObject.ActiveInHierarchy)!;

    /// <summary>The wheel record of the defaults with other weights, amounts and kinds.</summary>
    public static string Wheel(int[] weights, int[]? values = null, int[]? kinds = null) =>
        "{\"spin_remote\": {\"isUseProgress\": true, \"stepCount\": [3, 7, 12, 20], \"stepValue\": [500, 3, 9, 11], " +
        $"\"listPercentageSpin\": [{string.Join(", ", weights)}], " +
        $"\"listValueSpin\": [{string.Join(", ", values ?? [100, 1, 0, 200, 500, 2, 500, 500, 300, 1000])}], " +
        $"\"listTypeSpin\": [{string.Join(", ", kinds ?? [0, 1, 2, 0, 3, 1, 4, 5, 0, 0])}]}}}}";
}
