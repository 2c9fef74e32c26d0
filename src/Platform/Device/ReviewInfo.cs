namespace Platform;

/// <summary>The permission to launch one review flow, as the request hands it out.</summary>
public sealed record ReviewInfo(int Id);
