using Game.Core;

namespace Zembrane;

/// <summary>The older framework's helpers: save path, URL file names and network checks.</summary>
public static class Utility
{
    private const float InternetRecheckSeconds = 3f;
    private static string? savePath;
    private static bool lastHasInternet;
    private static float lastInternetCheck = float.NegativeInfinity;

    static Utility() => StaticState.Register(() =>
    {
        savePath = null;
        lastInternetCheck = float.NegativeInfinity;
    });

    /// <summary>The game's data folder followed by "/", found once.</summary>
    public static string GetSavePath() =>
        savePath ??= (EngineHost.CurrentOrNull?.Options.DataDirectory ?? DataFolder.Resolve(null)) + "/";

    /// <summary>The text after the last "/" of the URL without its query; null without a "/".</summary>
    public static string? GetUrlFilename(string? url)
    {
        if (url is null)
        {
            return null;
        }

        var query = url.IndexOf('?', StringComparison.Ordinal);
        if (query >= 0)
        {
            url = url[..query];
        }

        var slash = url.LastIndexOf('/');
        return slash < 0 ? null : url[(slash + 1)..];
    }

    public static bool HasInternet() => Reachability.Current != NetworkReachability.NotReachable;

    /// <summary><see cref="HasInternet"/>, asked again at most once every 3 s of real time.</summary>
    public static bool DelayHasInternet()
    {
        var now = Time.RealtimeSinceStartup;
        if (now - lastInternetCheck >= InternetRecheckSeconds || now < lastInternetCheck)
        {
            lastHasInternet = HasInternet();
            lastInternetCheck = now;
        }

        return lastHasInternet;
    }
}
