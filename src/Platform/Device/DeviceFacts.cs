using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// The desktop's device facts, one per host: the application's version text, language and region, how
/// the network is reached, which other applications are installed, and the one wall clock that dates read.
/// Each comes from a launch setting when one is given; tests may also set them.
/// </summary>
public sealed class DeviceFacts
{
    /// <summary>The version text of this build (setting "app-version").</summary>
    public const string VersionSetting = "app-version";

    public const string LanguageSetting = "language";

    public const string RegionSetting = "region";

    /// <summary>"none", "carrier" or "lan".</summary>
    public const string NetworkSetting = "network";

    /// <summary>Package ids separated by commas.</summary>
    public const string InstalledAppsSetting = "installed-apps";

    public const string DefaultVersion = "1.0.0";

    private static readonly ConditionalWeakTable<EngineHost, DeviceFacts> All = [];
    private readonly List<string> installedQueries = [];

    private DeviceFacts(EngineHost host)
    {
        var s = host.Options.Settings;
        ApplicationVersion = s.TryGetValue(VersionSetting, out var v) && v.Length > 0 ? v : DefaultVersion;
        var culture = CultureInfo.CurrentUICulture;
        // The build runs with invariant globalization, which names no language: English then.
        Language = s.TryGetValue(LanguageSetting, out var l) && l.Length > 0 ? l : culture.Name.Length > 0 ? culture.TwoLetterISOLanguageName : "en";
        Region = s.TryGetValue(RegionSetting, out var r) && r.Length > 0 ? r : "US";
        Network = s.TryGetValue(NetworkSetting, out var n) ? ParseNetwork(n, host.Log) : Connectivity.LocalArea;
        if (s.TryGetValue(InstalledAppsSetting, out var apps))
        {
            foreach (var id in apps.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                InstalledApps.Add(id);
            }
        }

        if (s.TryGetValue(WallClock.Setting, out var clock))
        {
            if (WallClock.TryParse(clock, out var start, out var offset))
            {
                var time = host.Time;
                Clock = () => start.AddSeconds(time.RealTime);
                UtcOffset = offset;
            }
            else
            {
                host.Log.Warning($"device: {WallClock.Setting} '{clock}' is not an ISO 8601 date and time (2027-01-04T10:00:00); using the system clock");
            }
        }
    }

    public string ApplicationVersion { get; set; }

    /// <summary>Two-letter language code.</summary>
    public string Language { get; set; }

    public string Region { get; set; }

    public Connectivity Network { get; set; }

    public HashSet<string> InstalledApps { get; } = new(StringComparer.Ordinal);

    /// <summary>The local wall clock; replace it to fix the date in a test.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Local time minus universal time when the clock setting named it; null leaves it to the machine's time zone.</summary>
    public TimeSpan? UtcOffset { get; set; }

    public DateTime Now => Clock();

    public DateTime UtcNow => UtcOffset is { } offset
        ? DateTime.SpecifyKind(Now - offset, DateTimeKind.Utc)
        : DateTime.SpecifyKind(Now, DateTimeKind.Local).ToUniversalTime();

    /// <summary>The package ids asked about, in order.</summary>
    public IReadOnlyList<string> InstalledQueries => installedQueries;

    public static DeviceFacts Of(EngineHost host) => All.GetValue(host, static h => new DeviceFacts(h));

    /// <summary>Whether the package has a launch entry; the desktop knows only the listed ones.</summary>
    public bool HasLaunchEntry(string packageId)
    {
        installedQueries.Add(packageId);
        return InstalledApps.Contains(packageId);
    }

    private static Connectivity ParseNetwork(string value, Logger log)
    {
        switch (value)
        {
            case "none":
                return Connectivity.None;
            case "carrier":
                return Connectivity.Carrier;
            case "lan":
                return Connectivity.LocalArea;
            default:
                log.Warning($"device: {NetworkSetting} '{value}' is not none, carrier or lan; using lan");
                return Connectivity.LocalArea;
        }
    }
}
