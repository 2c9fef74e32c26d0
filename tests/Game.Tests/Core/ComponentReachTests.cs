using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Levels;

namespace Game.Tests.Core;

/// <summary>
/// Every component class of the game is reached by a run: a scene or template names it, code adds it, or a
/// singleton that makes itself on first use is asked for. A class that nothing reaches is a feature that never
/// plays; the few that are meant to stay unused are listed with the reason.
/// </summary>
public partial class ComponentReachTests
{
    private static readonly Dictionary<string, string> Unused = new(StringComparer.Ordinal)
    {
    };

    [Fact]
    public void Every_component_class_is_placed_added_or_made_on_first_use()
    {
        var root = RepositoryRoot();
        var named = NamesInContent(Path.Combine(root, "content"));
        var source = string.Join('\n', Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText));
        var added = new HashSet<string>(AddedInCode().Matches(source).Select(m => m.Groups["name"].Value), StringComparer.Ordinal);

        var unreached = GameComponents()
            .Where(t => !NamesOf(t).Any(named.Contains) && !added.Contains(t.Name) && !MadeOnFirstUse(t, source))
            .Select(t => t.Name)
            .Where(n => !Unused.ContainsKey(n))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(unreached.Count == 0, "nothing places, adds or makes: " + string.Join(", ", unreached));

        var stale = Unused.Keys.Where(n => GameComponents().All(t => t.Name != n)).ToList();
        Assert.True(stale.Count == 0, "listed as unused but not a component class: " + string.Join(", ", stale));
    }

    private static IEnumerable<Type> GameComponents() => typeof(GameManager).Assembly.GetTypes()
        .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && t.IsSubclassOf(typeof(Component)));

    /// <summary>The spellings a scene file may use for a class: bare, nested with '+', or full.</summary>
    private static IEnumerable<string> NamesOf(Type t)
    {
        yield return t.Name;
        if (t.FullName is { } full)
        {
            yield return full;
        }

        if (t.DeclaringType is { } outer)
        {
            yield return outer.Name + "+" + t.Name;
        }
    }

    // The older framework's singleton makes itself, silently, when first asked for (SingletonMono<T>.I).
    private static bool MadeOnFirstUse(Type t, string source)
    {
        for (var b = t.BaseType; b is not null; b = b.BaseType)
        {
            if (b.IsGenericType && b.GetGenericTypeDefinition().Name.StartsWith("SingletonMono", StringComparison.Ordinal))
            {
                return Regex.IsMatch(source, @"\b" + Regex.Escape(t.Name) + @"\.I\b");
            }
        }

        return false;
    }

    /// <summary>Every component type named in the scene and template files.</summary>
    private static HashSet<string> NamesInContent(string content)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "scenes", "templates" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(content, folder), "*.json"))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                Collect(doc.RootElement, names);
            }
        }

        return names;
    }

    private static void Collect(JsonElement e, HashSet<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                if (e.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
                {
                    foreach (var c in components.EnumerateArray())
                    {
                        if (c.ValueKind == JsonValueKind.Object && c.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String)
                        {
                            names.Add(type.GetString()!);
                        }
                    }
                }

                foreach (var p in e.EnumerateObject())
                {
                    Collect(p.Value, names);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                {
                    Collect(item, names);
                }

                break;
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Game.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"AddComponent\s*(?:<\s*(?<name>\w+)\s*>|\(\s*typeof\(\s*(?<name>\w+)\s*\))")]
    private static partial Regex AddedInCode();
}
