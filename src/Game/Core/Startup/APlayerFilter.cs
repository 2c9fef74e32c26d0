using System.Collections;
using System.Text.Json;
using Game.Core;
using Platform;

namespace Zembrane;

/// <summary>
/// Keeps the game from going on in restricted places: by the device language, the device region and,
/// when a geo-IP address is set, the country of the network address. Otherwise it loads the home scene.
/// </summary>
public sealed class APlayerFilter : Component
{
    /// <summary>The geo-IP service's address; empty means no lookup.</summary>
    public const string IPSiteSetting = "geoip-url";

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public List<SystemLanguage> RestrictLanguages = [SystemLanguage.Chinese, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional];

    public List<string> RestrictRegions = ["cn", "zh"];

    public List<string> RestrictRegionsByIP = ["cn"];

    /// <summary>Answers a GET with a JSON object holding "country_code"; the launch setting takes its place when given.</summary>
    public string IPSite = string.Empty;

    /// <summary>Why the game stopped here, or null while it may go on.</summary>
    [NonSerialized]
    public string? stoppedBy;

    public static SystemLanguage LanguageOf(string? code) => code?.ToLowerInvariant() switch
    {
        "zh" => SystemLanguage.Chinese,
        "en" => SystemLanguage.English,
        "pt" => SystemLanguage.Portuguese,
        "vi" => SystemLanguage.Vietnamese,
        "es" => SystemLanguage.Spanish,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "ru" => SystemLanguage.Russian,
        _ => SystemLanguage.Unknown,
    };

    protected override void Start() => StartCoroutine(Filter());

    private IEnumerator Filter()
    {
        var host = GameObject.Host;
        var facts = DeviceFacts.Of(host);
        if (RestrictLanguages.Count > 0 && RestrictLanguages.Contains(LanguageOf(facts.Language)))
        {
            Stop("language");
            yield break;
        }

        if (RestrictRegions.Count > 0 && Matches(facts.Region, RestrictRegions))
        {
            Stop("region");
            yield break;
        }

        var site = host.Options.Settings.TryGetValue(IPSiteSetting, out var s) && s.Length > 0 ? s : IPSite;
        if (RestrictRegionsByIP.Count > 0 && site.Length > 0 && Utility.HasInternet())
        {
            var lookup = Lookup(site);
            while (!lookup.IsCompleted)
            {
                yield return null;
            }

            if (Matches(lookup.Result, RestrictRegionsByIP))
            {
                Stop("address");
                yield break;
            }
        }

        SceneManager.LoadSceneAsync(1);
    }

    private void Stop(string by)
    {
        stoppedBy = by;
        Log.Info("region filter: the game does not go on here (" + by + ")");
    }

    private static bool Matches(string? code, List<string> entries)
    {
        if (string.IsNullOrEmpty(code))
        {
            return false;
        }

        var lower = code.ToLowerInvariant();
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry) && lower.Contains(entry, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The country code of this network address, or null on any failure (not restricted then).</summary>
    private static async Task<string?> Lookup(string site)
    {
        try
        {
            var text = await Http.GetStringAsync(site).ConfigureAwait(false);
            if (string.IsNullOrWhiteSpace(text))
            {
                return null;
            }

            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("country_code", out var code)
                && code.ValueKind == JsonValueKind.String
                ? code.GetString()
                : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }
}
