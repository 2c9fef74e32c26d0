namespace Platform;

/// <summary>A fetch waiting for its due time on the unscaled clock.</summary>
internal sealed record PendingFetch(double Due, string? Path, bool Named, TaskCompletionSource Source, Action<Task>? OnCompleted);
