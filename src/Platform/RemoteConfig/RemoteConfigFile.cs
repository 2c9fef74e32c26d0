using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The desktop remote-configuration file: one JSON object whose members map each key to its value,
/// usually the key's record object. A string member is taken as the value's text as it stands;
/// any other member is re-written as compact JSON (comments dropped), which is what the game parses.
/// </summary>
public static class RemoteConfigFile
{
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Relaxed escaping keeps non-ASCII text readable in the log lines that echo the values.
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The values by key; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> for a bad file.</summary>
    public static Dictionary<string, string> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, Reading);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the top level must be an object of keys, found {doc.RootElement.ValueKind}");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : Compact(member.Value);
        }

        return values;
    }

    private static string Compact(JsonElement value)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Writing))
        {
            value.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
