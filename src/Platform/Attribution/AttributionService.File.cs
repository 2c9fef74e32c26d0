/*
 * Turns the attribution file into the record that a session reports, running on the worker that
 * delivers the session. Checking is all or nothing: the first unknown or wrongly typed field
 * rejects the whole file. The handled failures all end in the same organic attribution, whose id
 * comes from the run's seed, and those found in an existing file pass through Bad for the warning.
 */
using System.Text.Json;

namespace Platform.Attribution;

public sealed partial class AttributionService
{
    /// <summary>An attribution file is a few fields; anything past this is refused unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Names are matched exactly, including case; costAmount is absent because it is a number and
    /// is handled on its own.
    /// </summary>
    private static readonly string[] TextFields =
        ["adid", "campaign", "network", "adgroup", "creative", "costType", "costCurrency", "trackerToken", "trackerName", "clickLabel"];

    /// <summary>The attribution of the file; organic without one, and organic (with a warning naming file and field) for a bad one.</summary>
    private AdjustAttribution ReadAttribution(string? path, bool named)
    {
        // Made first because each fallback returns it and its id also fills in for a file without
        // one.
        var organic = AdjustAttribution.Organic(SeededAdid());
        if (path is null || !File.Exists(path))
        {
            // Only a file named by the settings is worth a warning; having none in the data folder
            // is the normal case.
            if (named)
            {
                host.Log.Warning($"attribution: '{path}' not found; organic");
            }

            return organic;
        }

        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadText(path, MaxFileBytes, "an attribution file"), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Bad(path, "(top level)", "is not an object", organic);
            }

            var text = new Dictionary<string, string?>(StringComparer.Ordinal);
            double? cost = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Name == "costAmount")
                {
                    // The finite check refuses a number too large for a double, such as 1e999,
                    // which can parse as infinity.
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var amount) && double.IsFinite(amount))
                    {
                        cost = amount;
                    }
                    else if (p.Value.ValueKind != JsonValueKind.Null)
                    {
                        return Bad(path, p.Name, "is not a number", organic);
                    }
                }
                else if (Array.IndexOf(TextFields, p.Name) < 0)
                {
                    return Bad(path, p.Name, "is not an attribution field", organic);
                }
                else if (p.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                {
                    return Bad(path, p.Name, "is not a string", organic);
                }
                else
                {
                    // A repeated field keeps its last value, and a JSON null is stored as null,
                    // the same result as leaving the field out.
                    text[p.Name] = p.Value.GetString();
                }
            }

            string? Get(string key) => text.TryGetValue(key, out var v) ? v : null;
            var adid = Get("adid");
            // Only the id falls back to the organic one; a file without a network gives a null
            // network, not "Organic".
            return new AdjustAttribution
            {
                Adid = string.IsNullOrEmpty(adid) ? organic.Adid : adid,
                Campaign = Get("campaign"),
                Network = Get("network"),
                Adgroup = Get("adgroup"),
                Creative = Get("creative"),
                CostType = Get("costType"),
                CostCurrency = Get("costCurrency"),
                CostAmount = cost,
                TrackerToken = Get("trackerToken"),
                TrackerName = Get("trackerName"),
                ClickLabel = Get("clickLabel"),
            };
        }
        catch (JsonException e)
        {
            return Bad(path, "(document)", $"is not valid JSON ({e.Message})", organic);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Bad(path, "(document)", $"could not be read ({e.Message})", organic);
        }
    }

    private AdjustAttribution Bad(string path, string field, string problem, AdjustAttribution organic)
    {
        host.Log.Warning($"attribution: {path}: {field} {problem}; organic");
        return organic;
    }

    // The desktop's attribution id follows the run's seed, so runs repeat.
    private string SeededAdid()
    {
        var bytes = new byte[16];
        // Sixteen bytes become 32 lower-case hex digits. A seed of 2 gives 2 * 31 + 7 = 69 for the
        // generator, and a large seed wraps instead of throwing.
        new System.Random(unchecked(host.Options.Seed * 31 + 7)).NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }
}
