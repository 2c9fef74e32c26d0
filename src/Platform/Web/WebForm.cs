/*
 * Keeps name and value pairs in the order added, repeated names included, and joins them into body
 * bytes on each Encode call.
 */
using System.Text;

namespace Platform;

/// <summary>Form fields of a POST, sent URL-encoded.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void AddField(string name, string value) => fields.Add(new(name, value));

    public byte[] Encode()
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            // Each pair adds at least '=', so empty text means the first pair.
            if (text.Length > 0)
            {
                text.Append('&');
            }

            // Escaping keeps separators inside data apart from real ones: "a b" with "1&2" gives
            // a%20b=1%262.
            text.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
