namespace Platform;

/// <summary>The outcome of the services' dependency check; only <see cref="Available"/> means usable.</summary>
public enum DependencyStatus
{
    Available = 0,
    Unavailable = 1,
    UpdateRequired = 2,
}
