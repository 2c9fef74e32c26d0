/*
 * Holds the project-wide settings as defaults overlaid by JSON. Load parses the file and hands its
 * root to FromJson, which starts from Default and lets Read replace what the JSON names; a
 * property left out keeps its default. Layers and sorting layers are kept twice, as a list for
 * number to name and a dictionary for name to number, and the two must change together. The public
 * members offer no way to change a value, so settings are settled once FromJson returns.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The constants every scene and test agrees on, read from content/project.json:
/// resolution, units, physics, layers, tags, sorting layers, the collision matrix and the scene list.
/// </summary>
public sealed class ProjectSettings
{
    /// <summary>
    /// Indexed by layer number; unnamed slots are null, which LayerName turns into an empty string.
    /// </summary>
    private readonly string[] layers = new string[32];
    private readonly Dictionary<string, int> layerByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> sortingByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Bit b of entry a is set when the two layers collide; Read clears bits in both entries to
    /// keep the table symmetric.
    /// </summary>
    private readonly uint[] collisionMasks = new uint[32];
    private readonly List<string> scenes = [];
    private readonly HashSet<string> tags = new(StringComparer.Ordinal) { "Untagged" };
    private readonly List<string> sortingLayers = [];

    public Vector2 ReferenceResolution { get; private set; } = new(1920, 1080);

    public float PixelsPerUnit { get; private set; } = 100f;

    /// <summary>
    /// Half of the default screen height in units: 1080 / 100 / 2 = 5.4.
    /// </summary>
    public float CameraHalfHeight { get; private set; } = 5.4f;

    public Vector2 Gravity { get; private set; } = new(0f, -9.81f);

    public float FixedStep { get; private set; } = 0.02f;

    public int FrameCap { get; private set; } = 60;

    public float UiMatchWeight { get; private set; } = 1f;

    public IReadOnlyList<string> Scenes => scenes;

    public IReadOnlyCollection<string> Tags => tags;

    public IReadOnlyList<string> SortingLayers => sortingLayers;

    public string LayerName(int layer) => layer is >= 0 and < 32 ? layers[layer] ?? string.Empty : string.Empty;

    /// <summary>Layer number of a name, or -1.</summary>
    public int LayerOf(string name) => layerByName.TryGetValue(name, out var l) ? l : -1;

    /// <summary>Index of a sorting layer in drawing order, or -1.</summary>
    public int SortingLayerOf(string name) => sortingByName.TryGetValue(name, out var l) ? l : -1;

    /// <summary>
    /// Position in the expanded list, or -1: with "Menu" and "Level*1..3" listed, Level3 has index
    /// 3.
    /// </summary>
    public int BuildIndexOf(string scene) => scenes.IndexOf(scene);

    /// <summary>Bit mask of the layers that layer <paramref name="layer"/> collides with.</summary>
    public uint CollisionMask(int layer) => layer is >= 0 and < 32 ? collisionMasks[layer] : 0u;

    /// <summary>
    /// Reads the mask of a; when a is outside 0 to 31 the mask is empty and the answer is false.
    /// </summary>
    public bool LayersCollide(int a, int b) => (CollisionMask(a) & (1u << b)) != 0;

    public bool IsKnownTag(string tag) => tags.Contains(tag);

    /// <summary>
    /// Smallest working setup: layer 0 and one sorting layer, both named Default, with all
    /// collision bits set.
    /// </summary>
    public static ProjectSettings Default()
    {
        var p = new ProjectSettings();
        p.layers[0] = "Default";
        p.layerByName["Default"] = 0;
        Array.Fill(p.collisionMasks, uint.MaxValue);
        p.sortingLayers.Add("Default");
        p.sortingByName["Default"] = 0;
        return p;
    }

    /// <summary>
    /// Comments and trailing commas are accepted. File and syntax errors leave as they were thrown;
    /// conversion to ContentException happens in FromJson.
    /// </summary>
    public static ProjectSettings Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return FromJson(doc.RootElement, path);
    }

    public static ProjectSettings FromJson(JsonElement root, string source)
    {
        var p = Default();
        try
        {
            Read(p, root);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // Wrong value kinds, bad numbers and unknown layers end up here; the half-filled
            // object is dropped and the error names the source.
            throw new ContentException(source, null, null, e.Message);
        }

        return p;
    }

    /// <summary>
    /// Order matters: layers are read before ignoreCollisions, because ResolveLayer looks names up
    /// in the table filled there.
    /// </summary>
    private static void Read(ProjectSettings p, JsonElement root)
    {
        if (root.TryGetProperty("referenceResolution", out var rr))
        {
            p.ReferenceResolution = new Vector2(rr[0].GetSingle(), rr[1].GetSingle());
        }

        if (root.TryGetProperty("pixelsPerUnit", out var ppu))
        {
            p.PixelsPerUnit = ppu.GetSingle();
        }

        if (root.TryGetProperty("cameraHalfHeight", out var ch))
        {
            p.CameraHalfHeight = ch.GetSingle();
        }

        if (root.TryGetProperty("gravity", out var g))
        {
            p.Gravity = new Vector2(g[0].GetSingle(), g[1].GetSingle());
        }

        if (root.TryGetProperty("fixedStep", out var fs))
        {
            p.FixedStep = fs.GetSingle();
        }

        if (root.TryGetProperty("frameCap", out var fc))
        {
            p.FrameCap = fc.GetInt32();
        }

        if (root.TryGetProperty("uiMatchWeight", out var mw))
        {
            p.UiMatchWeight = mw.GetSingle();
        }

        if (root.TryGetProperty("layers", out var layers))
        {
            foreach (var prop in layers.EnumerateObject())
            {
                var index = int.Parse(prop.Name, System.Globalization.CultureInfo.InvariantCulture);
                if (index is < 0 or > 31)
                {
                    throw new FormatException($"layer {index} is outside 0 to 31");
                }

                var name = prop.Value.GetString() ?? string.Empty;
                p.layers[index] = name;
                // If a name is listed twice, the later number wins here.
                p.layerByName[name] = index;
            }
        }

        if (root.TryGetProperty("tags", out var tags))
        {
            foreach (var t in tags.EnumerateArray())
            {
                p.tags.Add(t.GetString()!);
            }
        }

        if (root.TryGetProperty("sortingLayers", out var sl))
        {
            // A list in the file replaces the built-in Default layer rather than extending it.
            p.sortingLayers.Clear();
            p.sortingByName.Clear();
            foreach (var s in sl.EnumerateArray())
            {
                // Taken before the Add, so the count is the index the name is about to get.
                p.sortingByName[s.GetString()!] = p.sortingLayers.Count;
                p.sortingLayers.Add(s.GetString()!);
            }
        }

        // Pairs listed here do not collide; every other pair does.
        if (root.TryGetProperty("ignoreCollisions", out var ignore))
        {
            foreach (var pair in ignore.EnumerateArray())
            {
                var a = p.ResolveLayer(pair[0]);
                var b = p.ResolveLayer(pair[1]);
                // Both directions are cleared: for the pair 3 and 5, layer 3 loses bit 5 and layer
                // 5 loses bit 3.
                p.collisionMasks[a] &= ~(1u << b);
                p.collisionMasks[b] &= ~(1u << a);
            }
        }

        if (root.TryGetProperty("scenes", out var scenes))
        {
            foreach (var s in scenes.EnumerateArray())
            {
                var name = s.GetString()!;
                if (name.Contains('*', StringComparison.Ordinal))
                {
                    p.scenes.AddRange(ExpandRange(name));
                }
                else
                {
                    p.scenes.Add(name);
                }
            }
        }
    }

    /// <summary>
    /// Accepts a layer by number or by name; an unknown name throws, which FromJson reports with
    /// the source.
    /// </summary>
    private int ResolveLayer(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            return e.GetInt32();
        }

        var l = LayerOf(e.GetString()!);
        return l >= 0 ? l : throw new FormatException($"unknown layer '{e.GetString()}'");
    }

    // "Level*1..100" names Level1 to Level100, so the long build list stays one line.
    private static IEnumerable<string> ExpandRange(string pattern)
    {
        // For "Level*1..100" the prefix is "Level" and the range splits into "1" and "100". As an
        // iterator this runs while AddRange enumerates it, so a parse failure still surfaces
        // inside Read.
        var star = pattern.IndexOf('*', StringComparison.Ordinal);
        var prefix = pattern[..star];
        var range = pattern[(star + 1)..].Split("..");
        var from = int.Parse(range[0], System.Globalization.CultureInfo.InvariantCulture);
        var to = int.Parse(range[1], System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are included; a start above the end yields nothing.
        for (var i = from; i <= to; i++)
        {
            yield return prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
