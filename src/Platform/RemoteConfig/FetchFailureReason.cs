namespace Platform;

/// <summary>Why the latest fetch failed, when <see cref="LastFetchStatus.Failure"/>.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
