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
            // Through the web stand-in: a failed lookup only means the address does not restrict.
            using var lookup = WebStandIn.Of(host).Get(site).SendWebRequest();
            while (!lookup.isDone)
            {
                yield return null;
            }

            if (Matches(CountryOf(lookup), RestrictRegionsByIP))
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

    /// <summary>The country code of the answer, or null on any failure (not restricted then).</summary>
    private static string? CountryOf(WebRequest lookup)
    {
        if (lookup.result != WebResult.Success || string.IsNullOrWhiteSpace(lookup.text))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(lookup.text);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("country_code", out var code)
                && code.ValueKind == JsonValueKind.String
                ? code.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
