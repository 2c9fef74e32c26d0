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
    // Class name -> why no scene of this build places it.
    private static readonly Dictionary<string, string> Unused = new(StringComparer.Ordinal)
    {
        // Bases and static holders.
        ["AdsManager"] = "the common base of the ad managers: scenes place its subclasses",
        ["GameConfig"] = "the progress store is used through its static members only",

        // Start-up pieces the splash does without.
        ["APlayerFilter"] = "a region-restricted build's first scene; it would race the splash to the next scene",
        ["SplashController"] = "a splash button straight to home; the splash goes on by itself",
        ["LoadingScenesControll"] = "the older self-timed loader; the scene loader replaced it",
        ["VexlarSceneManager"] = "no members and no callers",
        ["FirebaseMessaging"] = "no behaviour",

        // Older screens nothing reaches.
        ["SoundMasterController"] = "the sound controller of the older level-map screen",
        ["CreateLevel"] = "builds the older level grid",
        ["UIShowingBanner"] = "data that nothing reads",
        ["CanvasIpad"] = "no behaviour",
        ["testScrollview"] = "no behaviour",
        ["HomeSetting"] = "opens the home's settings page, which the home pages bring",
        ["ImgsManager"] = "the sprite holder of the home's reward pages, which read it",

        // Ad networks and placements the game does not drive.
        ["MaxManager"] = "the empty slot of a third mediation network",
        ["AdvertyManager"] = "an in-game ad network the game does not drive",
        ["NativeAdsAdmobManager"] = "native ads are off in this build",
        ["PubScaleNativeAdManager"] = "an in-game ad network the game does not drive",
        ["SetLayerAdmix"] = "switch of in-game ad placements, which no level holds",
        ["ObjectCanDisableNativeAD"] = "marker of the in-game native ad network",
        ["PubscaleAdItemController"] = "marker of the in-game native ad network",
        ["RequestAdWithCollision"] = "marker of the in-game native ad network",
        ["HidePanel"] = "no behaviour",
        ["LoadingPanel"] = "the facade's own loading routine hides its overlay",

        // Level pieces of mechanics and heroes that no level of this build uses.
        ["Arrow"] = "placed by the levels that use it",
        ["AudioObject"] = "placed by the levels that use it",
        ["enemeMove"] = "placed by the levels that use it",
        ["enemyFall"] = "placed by the levels that use it",
        ["TriggerPlayerBoss"] = "placed by the boss levels that use it",
        ["KeyIItem"] = "the second hero's key, placed by the levels that use that hero",
        ["openDoorIce"] = "the second hero's door, placed by the levels that use that hero",
        ["DoorController"] = "per-theme door dressing that no code asks for; the door art has one theme",
        ["CharacterFendraxGirlController"] = "the duel's second fighter; the duel scene fields the boy",

        // Self-ending effects wait for effect clips that call them; the effects of this build are pooled.
        ["DestroyMe"] = "placed by the effects that end themselves",
        ["DestroyLv"] = "placed by the effects that end themselves",
        ["EfectStar"] = "placed by the effects that end themselves",
        ["EffectHeart"] = "placed by the effects that end themselves",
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
