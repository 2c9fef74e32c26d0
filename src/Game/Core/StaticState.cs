namespace Game.Core;

/// <summary>
/// The game's process-wide state (level-to-home flags, readiness flags, class-wide switches) resets here,
/// in one place, so every scene test and every fresh start sees the same beginning.
/// Each class with such state registers its reset once, from its static constructor.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];
    private static readonly object Gate = new();

    // The SDK's tracking hub keeps its adapters in statics of its own assembly.
    static StaticState() => Resets.Add(VexlarSDK.Runtime.Analytics.TrackingManager.Reset);

    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
