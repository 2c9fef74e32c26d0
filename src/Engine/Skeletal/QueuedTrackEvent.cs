namespace Engine;

/// <summary>A callback due from an update, held until the update is done so handlers may change the tracks freely.</summary>
internal readonly record struct QueuedTrackEvent(TrackEventKind Kind, TrackEntry Entry, SkeletonEvent? Event);
