namespace Platform.Ads;

/// <summary>What every simulated ad load ends in (the --ads launch setting).</summary>
public enum AdFill
{
    /// <summary>Loads succeed.</summary>
    Fill,

    /// <summary>Loads fail with the network's no-fill error.</summary>
    NoFill,

    /// <summary>Loads fail with an internal error.</summary>
    Error,
}
