using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// The web on the desktop, one per host; it opens no socket. "http(s)://host/path" reads the file
/// WEBROOT/host/path (setting "web-root", default content/web); "file://" reads a file inside the content
/// folder, the data folder or the web root. A path with "." or ".." segments, or one that would leave those
/// roots, is refused; a missing file is a 404; with the network off ("network=none") every web address is a
/// connection error. Answers come after "web-latency" seconds of unscaled time. Every request is recorded.
/// </summary>
public sealed class WebStandIn
{
    public const string RootSetting = "web-root";

    public const string LatencySetting = "web-latency";

    public const float DefaultLatency = 0.1f;

    /// <summary>A larger file is refused rather than read into memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly ConditionalWeakTable<EngineHost, WebStandIn> PerHost = [];

    private readonly EngineHost host;
    private readonly List<WebRequest> sent = [];

    private WebStandIn(EngineHost host)
    {
        this.host = host;
        var s = host.Options.Settings;
        var content = host.Resources.ContentRoot;
        var root = s.TryGetValue(RootSetting, out var r) && r.Length > 0 ? r : content is null ? null : Path.Combine(content, "web");
        WebRoot = root is null ? null : Path.GetFullPath(root);
        Latency = DefaultLatency;
        if (s.TryGetValue(LatencySetting, out var l))
        {
            if (float.TryParse(l, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f)
            {
                Latency = v;
            }
            else
            {
                host.Log.Warning($"web: {LatencySetting} '{l}' is not a number of seconds; using {DefaultLatency.ToString(CultureInfo.InvariantCulture)}");
            }
        }
    }

    /// <summary>Where http and https hosts live, one folder each; null without content.</summary>
    public string? WebRoot { get; set; }

    /// <summary>Seconds of unscaled time from sending to the answer.</summary>
    public float Latency { get; set; }

    /// <summary>Requests sent so far, in order.</summary>
    public IReadOnlyList<WebRequest> Sent => sent;

    internal double Now => host.Time.RealTime;

    public static WebStandIn Of(EngineHost host) => PerHost.GetValue(host, static h => new WebStandIn(h));

    public WebRequest Get(string url) => new(this, url, "GET", null);

    public WebRequest Post(string url, byte[]? body) => new(this, url, "POST", body);

    /// <summary>The local file an address stands for, or null with why it is refused.</summary>
    public string? Resolve(string url, out string? refusal)
    {
        refusal = null;
        var schemeEnd = url.IndexOf("://", StringComparison.Ordinal);
        if (schemeEnd <= 0)
        {
            refusal = "not an absolute address";
            return null;
        }

        var scheme = url[..schemeEnd].ToLowerInvariant();
        var rest = url[(schemeEnd + 3)..];
        var cut = rest.IndexOfAny(['?', '#']);
        if (cut >= 0)
        {
            rest = rest[..cut];
        }

        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        var authority = slash < 0 ? rest : rest[..slash];
        var path = slash < 0 ? string.Empty : rest[(slash + 1)..];
        if (!Segments(path, out var segments, out refusal))
        {
            return null;
        }

        switch (scheme)
        {
            case "http" or "https":
                var name = authority;
                var at = name.LastIndexOf('@');
                name = at >= 0 ? name[(at + 1)..] : name;
                var colon = name.IndexOf(':', StringComparison.Ordinal);
                name = (colon >= 0 ? name[..colon] : name).ToLowerInvariant();
                if (Uri.CheckHostName(name) is not (UriHostNameType.Dns or UriHostNameType.IPv4) || name.Contains("..", StringComparison.Ordinal))
                {
                    refusal = $"'{name}' is not a host name";
                    return null;
                }

                return WebRoot is null ? Refuse("there is no web root", out refusal) : Inside(Path.Combine([WebRoot, name, .. segments]), [WebRoot], out refusal);
            case "file":
                if (authority.Length > 0 && !authority.Equals("localhost", StringComparison.OrdinalIgnoreCase))
                {
                    refusal = "file addresses name no other machine";
                    return null;
                }

                var roots = new List<string>(3);
                AddRoot(roots, host.Resources.ContentRoot);
                AddRoot(roots, host.Options.DataDirectory);
                AddRoot(roots, WebRoot);
                return Inside(Path.DirectorySeparatorChar + Path.Combine([.. segments]), roots, out refusal);
            default:
                refusal = $"'{scheme}' addresses are not served";
                return null;
        }
    }

    internal WebAnswer Answer(WebRequest request)
    {
        sent.Add(request);
        var url = request.url;
        var isWeb = url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (isWeb && DeviceFacts.Of(host).Network == Connectivity.None)
        {
            return new WebAnswer(WebResult.ConnectionError, 0, "Cannot resolve destination host", null);
        }

        var file = Resolve(url, out var refusal);
        if (file is null)
        {
            host.Log.Warning($"web: refused '{url}': {refusal}");
            return new WebAnswer(WebResult.ConnectionError, 0, "Refused: " + refusal, null);
        }

        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                return new WebAnswer(WebResult.ProtocolError, 404, "HTTP/1.1 404 Not Found", null);
            }

            if (info.Length > MaxBytes)
            {
                return new WebAnswer(WebResult.DataProcessingError, 200, $"the answer is larger than {MaxBytes} bytes", null);
            }

            return new WebAnswer(WebResult.Success, 200, null, File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new WebAnswer(WebResult.ProtocolError, 500, "HTTP/1.1 500 Internal Server Error", null);
        }
    }

    private static void AddRoot(List<string> roots, string? root)
    {
        if (!string.IsNullOrEmpty(root))
        {
            roots.Add(Path.GetFullPath(root));
        }
    }

    /// <summary>The path's segments, decoded; a "." or ".." segment, or one that decodes to a separator, is refused.</summary>
    private static bool Segments(string path, out string[] segments, out string? refusal)
    {
        refusal = null;
        var raw = path.Split('/');
        segments = new string[raw.Length];
        for (var i = 0; i < raw.Length; i++)
        {
            string part;
            try
            {
                part = Uri.UnescapeDataString(raw[i]);
            }
            catch (UriFormatException)
            {
                refusal = "a path segment does not decode";
                return false;
            }

            if (part is "." or ".." || part.IndexOfAny(['/', '\\', '\0', ':']) >= 0 || (part.Length == 0 && i < raw.Length - 1 && i > 0))
            {
                refusal = $"the path segment '{raw[i]}' is not allowed";
                return false;
            }

            segments[i] = part;
        }

        return true;
    }

    private static string? Inside(string candidate, List<string> roots, out string? refusal)
    {
        var full = Path.GetFullPath(candidate);
        foreach (var root in roots)
        {
            var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            if (full.StartsWith(prefix, StringComparison.Ordinal) && !LeavesThroughLink(full, root))
            {
                refusal = null;
                return full;
            }
        }

        return Refuse("the path leaves the served folders", out refusal);
    }

    /// <summary>Whether a link in the path below the root points elsewhere (a link out of the roots is refused too).</summary>
    private static bool LeavesThroughLink(string full, string root)
    {
        for (var p = full; p.Length > root.Length; p = Path.GetDirectoryName(p) ?? root)
        {
            FileSystemInfo info = Directory.Exists(p) ? new DirectoryInfo(p) : new FileInfo(p);
            if (info.Exists && info.LinkTarget is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static string? Refuse(string why, out string? refusal)
    {
        refusal = why;
        return null;
    }
}
