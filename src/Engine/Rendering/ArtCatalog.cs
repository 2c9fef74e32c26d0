using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Engine;

/// <summary>
/// Finds art by name under the art folder ("demo/sun" is content/art/demo/sun.svg) and reads its pixel size
/// without drawing anything, so sprite sizes are known headless. Sizes are cached per name.
/// </summary>
public sealed class ArtCatalog(string artRoot)
{
    private readonly Dictionary<string, Vector2?> sizes = new(StringComparer.Ordinal);

    public string Root { get; } = artRoot;

    public string PathOf(string name) => Path.Combine(Root, name + ".svg");

    public bool Exists(string name) => ContentName.Problem(name) is null && File.Exists(PathOf(name));

    /// <summary>Art names under the root, with forward slashes and without the extension.</summary>
    public IEnumerable<string> Names()
    {
        if (!Directory.Exists(Root))
        {
            yield break;
        }

        foreach (var file in Directory.EnumerateFiles(Root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            yield return Path.ChangeExtension(Path.GetRelativePath(Root, file), null).Replace('\\', '/');
        }
    }

    /// <summary>The art's size in art pixels (its width and height, or its view box); false when missing or unreadable.</summary>
    public bool TryGetSize(string name, out Vector2 size)
    {
        if (!sizes.TryGetValue(name, out var known))
        {
            known = ReadSize(PathOf(name));
            sizes[name] = known;
        }

        size = known ?? default;
        return known.HasValue;
    }

    public static Vector2? ReadSize(string path)
    {
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            return ReadSize(reader);
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The size of the SVG the reader is at the start of, or null.</summary>
    public static Vector2? ReadSize(XmlReader reader)
    {
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
        {
            return null;
        }

        var w = ParseLength(reader.GetAttribute("width"));
        var h = ParseLength(reader.GetAttribute("height"));
        if (w is > 0 && h is > 0)
        {
            return new Vector2(w.Value, h.Value);
        }

        var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return box is { Length: 4 }
            && float.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var bw)
            && float.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var bh)
            && bw > 0 && bh > 0
            ? new Vector2(bw, bh)
            : null;
    }

    private static float? ParseLength(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal))
        {
            s = s[..^2];
        }

        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
