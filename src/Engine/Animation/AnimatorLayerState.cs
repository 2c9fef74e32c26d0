namespace Engine;

/// <summary>Where one layer of a running animator stands.</summary>
internal sealed class AnimatorLayerState
{
    public int State = -1;

    /// <summary>Seconds played in the state (times its speed); grows past the clip's length while it loops.</summary>
    public double Time;

    /// <summary>Just entered: the next evaluation shows the state where it was entered, without advancing.</summary>
    public bool Fresh = true;

    /// <summary>State time up to which clip events were delivered; below 0 so that events at 0 still fire.</summary>
    public double EventHead = -1;

    /// <summary>Raised on every entry, so event delivery notices a state change made by an event.</summary>
    public int Version;
}
