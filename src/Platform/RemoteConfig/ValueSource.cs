namespace Platform;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor registered: an empty string.</summary>
    Static = 0,
    Default = 1,
    Remote = 2,
}
