namespace Platform.Attribution;

/// <summary>What the attribution SDK is started with; the app token is kept in memory only.</summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;

    public AdjustEnvironment Environment { get; } = environment;

    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public AdjustLogLevel LogLevel { get; set; } = AdjustLogLevel.Info;

    public bool SendInBackground { get; set; }

    public bool LaunchDeferredDeeplink { get; set; }

    public string? DefaultTracker { get; set; }

    public bool CoppaCompliant { get; set; }

    public bool LinkMe { get; set; }

    public bool CostDataInAttribution { get; set; }

    public bool PreinstallTracking { get; set; }

    public string? PreinstallFilePath { get; set; }

    public bool AdServices { get; set; }

    public bool IdfaReading { get; set; }

    public bool SkanAttribution { get; set; }

    /// <summary>Called from the SDK's worker thread each time a visit is recorded.</summary>
    public Action<AdjustSessionSuccess>? SessionSuccessDelegate { get; set; }

    /// <summary>Called from the SDK's worker thread whenever the attribution changes.</summary>
    public Action<AdjustAttribution>? AttributionChangedDelegate { get; set; }
}
