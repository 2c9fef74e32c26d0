namespace Platform.Attribution;

/// <summary>
/// The attribution SDK's scene component: its settings object, found by type. With <see cref="startManually"/>
/// off the SDK would start from these values by itself; on the desktop nothing starts then.
/// </summary>
public sealed class Adjust : Component
{
    public bool startManually = true;
    public string appToken = string.Empty;
    public AdjustEnvironment environment = AdjustEnvironment.Sandbox;
    public AdjustLogLevel logLevel = AdjustLogLevel.Info;
    public bool sendInBackground;
    public bool launchDeferredDeeplink = true;
    public string defaultTracker = string.Empty;
    public bool coppaCompliant;
    public bool costDataInAttribution;
    public bool preinstallTracking;
    public string preinstallFilePath = string.Empty;
    public bool adServices = true;
    public bool idfaReading = true;
    public bool linkMe;
    public bool skanAttribution = true;
}
