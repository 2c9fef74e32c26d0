/*
 * Fills the translated texts from one of two sources. While localizationHasBeenSet is false,
 * LoadDictionary fetches the XML table and LoadXML turns its rows into mDictionary, one array of
 * cells per key. When that gives no table, the named language's key = value resource is parsed by
 * ReadDictionary and handed to Set, which makes it the text map in use. Column positions tie the
 * table together: SelectLanguage finds a language's index in the "KEY" row, and Lookup applies
 * that index to the other rows.
 */
using System.Text;
using System.Xml;

namespace Game.Core;

public static partial class CustomLocalization
{
    private const string TableExtension = ".xml";
    private const string KeyValueExtension = ".txt";

    private static bool LoadDictionary(string? value)
    {
        // Stays null once the table has been tried, so LoadXML returns false at once and the call
        // goes on to the language's own resource.
        string? text = null;
        if (!localizationHasBeenSet)
        {
            text = loadFunction is { } load ? load("Localization") : ReadResource(TableResource, TableExtension);
            // Set before parsing, so a missing or malformed table also counts as tried.
            localizationHasBeenSet = true;
        }

        if (LoadXML(text))
        {
            return true;
        }

        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        if (loadFunction is { } hook)
        {
            hook(value);
            return false;
        }

        if (ReadResource(value, KeyValueExtension) is not { Length: > 0 } lines)
        {
            return false;
        }

        Set(value, ReadDictionary(Encoding.UTF8.GetBytes(lines)));
        return true;
    }

    /// <summary>
    /// Reads the table: the document's second top-level node is the table, its first row ("KEY") names the
    /// languages, each further row holds a key's texts in the same column order. Cells are kept as written.
    /// </summary>
    private static bool LoadXML(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var doc = new XmlDocument { XmlResolver = null };
        // A text with a DOCTYPE raises XmlException here and counts as no table.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc.Load(reader);
        }
        catch (XmlException)
        {
            return false;
        }

        // The XML declaration counts as the first node, so a text without one is rejected, as is a
        // table with fewer than two child nodes.
        if (doc.ChildNodes.Count < 2 || doc.ChildNodes[1] is not { } table || table.ChildNodes.Count < 2)
        {
            return false;
        }

        if (table.ChildNodes[0] is { } head && head is not XmlComment)
        {
            mLanguages = Cells(head);
        }

        // Cleared only after the checks above, so a rejected text leaves the earlier rows in
        // place.
        mDictionary.Clear();
        foreach (XmlNode row in table.ChildNodes)
        {
            if (row is XmlComment)
            {
                continue;
            }

            var key = (row as XmlElement)?.GetAttribute("key");
            // For a repeated key the first row wins; the later one is only logged.
            if (string.IsNullOrEmpty(key) || !mDictionary.TryAdd(key, Cells(row)))
            {
                Log.Error("Node: " + row.OuterXml);
            }
        }

        return true;
    }

    /// <summary>One entry per child node; a comment leaves its column empty.</summary>
    private static string?[] Cells(XmlNode row)
    {
        var cells = new string?[row.ChildNodes.Count];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = row.ChildNodes[i]!;
            // InnerXml keeps escapes, so "&amp;" stays five characters. The null for a comment
            // holds its place, keeping later cells under their language.
            cells[i] = cell is XmlComment ? null : cell.InnerXml;
        }

        return cells;
    }

    /// <summary>Key = value lines; "//" starts a comment line; a later key replaces an earlier one.</summary>
    internal static Dictionary<string, string> ReadDictionary(byte[] bytes)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // GetString keeps a byte order mark, which would otherwise become part of the first key.
        var text = new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
        foreach (var raw in text.Split(['\r', '\n']))
        {
            var line = raw.TrimStart(ControlChars);
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            // Only the first "=" splits: "a=b=c" gives key "a" and text "b=c".
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
            {
                continue;
            }

            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            if (key.Length == 0 || value.Length == 0)
            {
                continue;
            }

            map[key] = value.Replace("\\n", "\n", StringComparison.Ordinal);
        }

        return map;
    }

    private static readonly char[] ControlChars = [.. Enumerable.Range(0, 32).Select(c => (char)c)];

    /// <summary>A text resource under the data folder by bare name; names that would leave it read nothing.</summary>
    private static string? ReadResource(string name, string extension)
    {
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(['/', '\\']) >= 0)
        {
            return null;
        }

        return EngineHost.CurrentOrNull?.Resources.ReadText(Path.Combine("data", name + extension));
    }
}
