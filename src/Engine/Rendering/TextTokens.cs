using System.Text;

namespace Engine;

/// <summary>
/// Words in braces that texts fill in at draw time, such as "{jump}" in a hint: the game supplies the values,
/// which may depend on the device in use, and a text re-renders when the resolver or the device changes.
/// A token the resolver does not know stays as written.
/// </summary>
public sealed class TextTokens(EngineHost host)
{
    private Func<string, InputDeviceKind, string?>? resolver;
    private int version;

    /// <summary>Changes whenever a filled-in text may read differently.</summary>
    public int Stamp => (version * 4) + (int)host.Input.State.LastDevice;

    public void SetResolver(Func<string, InputDeviceKind, string?>? resolve)
    {
        resolver = resolve;
        version++;
    }

    /// <summary>The text with its known tokens filled in for the current device; the same string when it has none.</summary>
    public string Apply(string text)
    {
        if (resolver is null || text.IndexOf('{', StringComparison.Ordinal) < 0)
        {
            return text;
        }

        var device = host.Input.State.LastDevice;
        StringBuilder? sb = null;
        var copied = 0;
        var i = 0;
        while ((i = text.IndexOf('{', i)) >= 0)
        {
            var end = text.IndexOf('}', i + 1);
            if (end < 0)
            {
                break;
            }

            if (resolver(text[(i + 1)..end], device) is { } value)
            {
                sb ??= new StringBuilder(text.Length + 32);
                sb.Append(text, copied, i - copied).Append(value);
                copied = end + 1;
            }

            i = end + 1;
        }

        return sb is null ? text : sb.Append(text, copied, text.Length - copied).ToString();
    }
}
