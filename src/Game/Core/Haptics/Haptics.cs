namespace Game.Core;

/// <summary>
/// The haptics platform. A desktop has no haptics: each request is only recorded, so tests can read
/// what the game asked the device to feel.
/// </summary>
public static class Haptics
{
    private const int RecordLimit = 10_000;
    private static readonly List<HapticTypes> requests = [];

    static Haptics() => StaticState.Register(requests.Clear);

    public static IReadOnlyList<HapticTypes> Requests => requests;

    /// <summary>Plays one haptic of the kind: no plain-vibration fallback, no controller rumble.</summary>
    public static void Play(HapticTypes type)
    {
        if (requests.Count < RecordLimit)
        {
            requests.Add(type);
        }
    }

    public static void Clear() => requests.Clear();
}
