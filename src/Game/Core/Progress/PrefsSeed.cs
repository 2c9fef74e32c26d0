using System.Globalization;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Stored keys given at launch (<c>--set prefs-seed=FILE</c>): a flat JSON object whose numbers without a
/// point or exponent are integers, the others floats, and whose strings are strings. The whole file is
/// checked before any key is stored, so a refused file leaves the store as it was.
/// </summary>
public static class PrefsSeed
{
    public const string Setting = "prefs-seed";

    /// <summary>Stores the file named by the launch setting, when there is one; throws <see cref="PrefsSeedException"/> for a bad file.</summary>
    public static void ApplySetting(EngineHost host)
    {
        if (host.Options.Settings.TryGetValue(Setting, out var path) && path.Length > 0)
        {
            Apply(Load(path), host.Prefs);
            host.Log.Info($"{Setting}: stored the keys of {path}");
        }
    }

    /// <summary>The keys of a seed file with their values (int, float or string), in file order.</summary>
    public static List<KeyValuePair<string, object>> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PrefsSeedException($"{Setting} {path}: cannot be read ({e.Message})");
        }

        return Parse(text, path);
    }

    public static List<KeyValuePair<string, object>> Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new PrefsSeedException($"{Setting} {source}: not JSON ({e.Message})");
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new PrefsSeedException($"{Setting} {source}: not a JSON object of keys");
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            var keys = new List<KeyValuePair<string, object>>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!seen.Add(p.Name))
                {
                    throw new PrefsSeedException($"{Setting} {source}: key '{p.Name}' is given twice");
                }

                keys.Add(new(p.Name, Value(p, source)));
            }

            return keys;
        }
    }

    public static void Apply(IEnumerable<KeyValuePair<string, object>> keys, PreferenceStore prefs)
    {
        foreach (var (key, value) in keys)
        {
            switch (value)
            {
                case int i:
                    prefs.SetInt(key, i);
                    break;
                case float f:
                    prefs.SetFloat(key, f);
                    break;
                case string s:
                    prefs.SetString(key, s);
                    break;
            }
        }
    }

    private static object Value(JsonProperty p, string source)
    {
        var v = p.Value;
        if (v.ValueKind == JsonValueKind.String)
        {
            return v.GetString()!;
        }

        if (v.ValueKind == JsonValueKind.Number)
        {
            var raw = v.GetRawText();
            if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
            {
                return int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
                    ? i
                    : throw new PrefsSeedException($"{Setting} {source}: key '{p.Name}' is {raw}, outside the integer range");
            }

            var f = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            return float.IsFinite(f) ? f : throw new PrefsSeedException($"{Setting} {source}: key '{p.Name}' is {raw}, outside the float range");
        }

        throw new PrefsSeedException($"{Setting} {source}: key '{p.Name}' is {v.ValueKind.ToString().ToLowerInvariant()}; only an integer, a float or a string can be stored");
    }
}
