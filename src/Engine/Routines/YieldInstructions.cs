namespace Engine;

/// <summary>Resume after this many game seconds (scaled time; stalls while the clock is stopped).</summary>
public sealed class WaitForSeconds(float seconds)
{
    private const int MaxShared = 256;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> Shared = new();

    public float Seconds { get; } = seconds;

    /// <summary>
    /// One shared wait per length (it holds nothing but the length, so any number of routines may yield it
    /// at once): for the waits a game asks for again and again, so waiting allocates nothing.
    /// </summary>
    public static WaitForSeconds Of(float seconds) =>
        Shared.TryGetValue(seconds, out var wait) ? wait
        : Shared.Count < MaxShared ? Shared.GetOrAdd(seconds, static s => new WaitForSeconds(s))
        : new WaitForSeconds(seconds);
}

/// <summary>Resume after this many real seconds; runs while the game clock is stopped.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume on the first frame the condition holds, checked after each frame's updates.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume right after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>A wait of one's own: the routine resumes once <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
