using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Advances of the font the window draws with, read from a table made from that font by a tool, so layout
/// and hit tests headless agree with the window to the pixel. A glyph the table lacks measures as '?',
/// as the backend draws it. Without a table, widths are an estimate of an average advance.
/// </summary>
public sealed class FontMetrics : ITextMeasure
{
    public const string ContentPath = "fonts/metrics.json";

    /// <summary>Average advance, as a fraction of the font size, when no table is there.</summary>
    public const float EstimatedAdvance = 0.55f;

    // Tables already read, by path and the file's time: every host of a process (each play of a level)
    // measures its first text without reading and parsing the file again.
    private static readonly Dictionary<string, (DateTime Written, FontMetrics Metrics)> Read = [];

    private readonly Dictionary<int, float> advances;
    private readonly float fallback;

    private FontMetrics(string? font, Dictionary<int, float> advances, float fallback)
    {
        Font = font;
        this.advances = advances;
        this.fallback = fallback;
    }

    public static FontMetrics Estimate { get; } = new(null, [], EstimatedAdvance);

    /// <summary>The font file the table was made from; null for the estimate.</summary>
    public string? Font { get; }

    public int GlyphCount => advances.Count;

    public float Width(string text, float fontSize)
    {
        var units = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            units += Advance(rune.Value);
        }

        return units * fontSize;
    }

    /// <summary>Advance of one code point as a fraction of the font size.</summary>
    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var a) ? a : fallback;

    /// <summary>Reads a table: <c>{"font": file, "baseSize": px, "advances": {"codepoint": px, ...}}</c>; the estimate when it is missing or broken.</summary>
    public static FontMetrics Load(string? path, Action<string> warn)
    {
        if (path is null || !File.Exists(path))
        {
            warn($"no font metric table at '{path}'; text widths are estimated");
            return Estimate;
        }

        var written = File.GetLastWriteTimeUtc(path);
        lock (Read)
        {
            if (Read.TryGetValue(path, out var known) && known.Written == written)
            {
                return known.Metrics;
            }
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
            var root = doc.RootElement;
            var baseSize = root.GetProperty("baseSize").GetSingle();
            if (baseSize <= 0f)
            {
                throw new InvalidDataException("baseSize must be positive");
            }

            var table = new Dictionary<int, float>();
            foreach (var p in root.GetProperty("advances").EnumerateObject())
            {
                table[int.Parse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture)] = p.Value.GetSingle() / baseSize;
            }

            var font = root.TryGetProperty("font", out var f) ? f.GetString() : null;
            var metrics = new FontMetrics(font, table, table.TryGetValue('?', out var q) ? q : EstimatedAdvance);
            lock (Read)
            {
                Read[path] = (written, metrics);
            }

            return metrics;
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException or InvalidDataException)
        {
            warn($"font metric table '{path}' is unreadable ({e.Message}); text widths are estimated");
            return Estimate;
        }
    }
}
