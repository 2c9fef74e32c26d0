using System.Text.Json;

namespace Engine;

/// <summary>The art a scene file names itself (a sprite, an image...), so a window can rasterise it ahead of the scene.</summary>
public static class SceneArt
{
    /// <summary>
    /// Every string of the file that names an existing art, in the order first met; nothing when the file cannot
    /// be read or parsed (loading the scene reports that). Art that only templates or code name is not included.
    /// </summary>
    public static IReadOnlyList<string> NamedIn(string sceneFile, ArtCatalog catalog)
    {
        JsonDocument doc;
        try
        {
            doc = SceneBuilder.Parse(sceneFile, File.ReadAllBytes(sceneFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentException)
        {
            return [];
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<string>();
        using (doc)
        {
            Collect(doc.RootElement, catalog, seen, names);
        }

        return names;
    }

    private static void Collect(JsonElement e, ArtCatalog catalog, HashSet<string> seen, List<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    Collect(p.Value, catalog, seen, names);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                {
                    Collect(item, catalog, seen, names);
                }

                break;
            case JsonValueKind.String:
                if (e.GetString() is { Length: > 0 } s && seen.Add(s) && catalog.Exists(s))
                {
                    names.Add(s);
                }

                break;
        }
    }
}
