using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Opens web addresses in the desktop's browser, one per host. Only http and https addresses go out, and
/// each goes to the system's opener as a single argument, never through a shell. Every request is
/// recorded for tests; headless hosts record without launching anything.
/// </summary>
public sealed class UrlOpener
{
    /// <summary>The store page address of the game (the phone's store link on the desktop).</summary>
    public const string StoreSetting = "store-url";

    private static readonly ConditionalWeakTable<EngineHost, UrlOpener> PerHost = [];

    private readonly EngineHost host;
    private readonly List<string> opened = [];

    private UrlOpener(EngineHost host)
    {
        this.host = host;
        LaunchesBrowser = !host.Options.Headless;
    }

    /// <summary>Addresses accepted so far, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Whether accepted addresses reach the system's opener (off headless).</summary>
    public bool LaunchesBrowser { get; set; }

    /// <summary>How the phone's store links start; the desktop opens them as web addresses.</summary>
    public const string MarketPrefix = "market://details?id=";

    /// <summary>The game's own application id: a store link naming it opens the game's store page.</summary>
    public string ApplicationId { get; set; } = string.Empty;

    /// <summary>The game's store page when the launch settings give none.</summary>
    public string StoreFallback { get; set; } = string.Empty;

    /// <summary>The web store's address of an app, less the id.</summary>
    public string WebStorePrefix { get; set; } = string.Empty;

    /// <summary>The store address from the launch settings, or null.</summary>
    public string? StoreUrl => host.Options.Settings.TryGetValue(StoreSetting, out var url) && url.Length > 0 ? url : null;

    public static UrlOpener Of(EngineHost host) => PerHost.GetValue(host, static h => new UrlOpener(h));

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>False (logged) for anything but an http or https address.</summary>
    public bool Open(string? url)
    {
        url = MapStoreLink(url);
        if (!IsWebAddress(url))
        {
            host.Log.Warning($"not opening '{url}': only http and https addresses are opened");
            return false;
        }

        opened.Add(url!);
        host.Log.Info("open URL: " + url);
        if (LaunchesBrowser)
        {
            Launch(url!);
        }

        return true;
    }

    /// <summary>
    /// A store link as the desktop opens it: the game's own id goes to its store page (the "store-url" setting,
    /// else <see cref="StoreFallback"/>), any other id to the web store; anything else is left as it is.
    /// </summary>
    public string? MapStoreLink(string? url)
    {
        if (url is null || !url.StartsWith(MarketPrefix, StringComparison.Ordinal))
        {
            return url;
        }

        var id = url[MarketPrefix.Length..];
        if (id.Length > 0 && id == ApplicationId)
        {
            return StoreUrl ?? StoreFallback;
        }

        return id.Length > 0 && WebStorePrefix.Length > 0 ? WebStorePrefix + Uri.EscapeDataString(id) : url;
    }

    private void Launch(string url)
    {
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open",
            UseShellExecute = false,
        };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            host.Log.Warning($"could not open '{url}': {e.Message}");
        }
    }
}
