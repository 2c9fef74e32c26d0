using System.Globalization;
using System.Text;
using Game.Core;

namespace Game.Tests.Levels;

/// <summary>
/// What a player has on reaching a level, as the level tool writes it beside the level:
/// content/arrival/LevelN.json, a flat JSON object of stored keys in the launch's prefs-seed format
/// (1 an integer, 1.0 a float, "a" a string). A run seeded from it starts where the campaign would.
/// </summary>
public static class ArrivalProgress
{
    /// <summary>The folder of the committed arrival files, or null outside a source tree.</summary>
    public static string? Folder => ContentLocator.Find() is { } root ? Path.Combine(root, "arrival") : null;

    /// <summary>The arrival file of a level in <paramref name="folder"/> (default: the committed ones), or null when it is not there.</summary>
    public static string? FileOf(int level, string? folder = null)
    {
        var dir = folder ?? Folder;
        var path = dir is null ? null : Path.Combine(dir, "Level" + level.ToString(CultureInfo.InvariantCulture) + ".json");
        return path is not null && File.Exists(path) ? path : null;
    }

    /// <summary>The stored keys of an arrival file, read by the game's own prefs-seed reader.</summary>
    public static Dictionary<string, object> Read(string path) => PrefsSeed.Load(path).ToDictionary(k => k.Key, k => k.Value, StringComparer.Ordinal);

    /// <summary>
    /// The keys the campaign's rules give on reaching <paramref name="level"/>: the levels before it won,
    /// the sword from level 3 (picked up in level 2), the starter pet after level 4; the double jump
    /// follows from the levels won (from level 11). The level tool's files add the rescued skins and coins.
    /// </summary>
    public static Dictionary<string, object> ByRules(int level)
    {
        var keys = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["LevelUnlocked"] = level - 1,
            ["CurrentLevel"] = level,
        };
        if (level > GameConfig.LevelStartUseSword)
        {
            keys["UnlockUseSwordSkill"] = 1;
        }

        if (level > 4)
        {
            keys["SelectedPet"] = 0;
        }

        return keys;
    }

    /// <summary>Writes keys as an arrival file (the format above).</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> keys)
    {
        var json = new StringBuilder("{\n");
        var i = 0;
        foreach (var (key, value) in keys)
        {
            json.Append("  \"").Append(key).Append("\": ").Append(value switch
            {
                int n => n.ToString(CultureInfo.InvariantCulture),
                float f => Float(f),
                string s => System.Text.Json.JsonSerializer.Serialize(s),
                _ => throw new ArgumentException($"arrival key '{key}' is neither an int, a float nor a string"),
            });
            json.Append(++i < keys.Count ? ",\n" : "\n");
        }

        File.WriteAllText(path, json.Append("}\n").ToString());
    }

    /// <summary>A float always with a point or an exponent, so it reads back as a float.</summary>
    private static string Float(float f)
    {
        var text = f.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text;
    }
}
