/*
 * Starts each boss level through the bootstrap, reads the same level's scene file as JSON, and
 * compares the two. FindComponent picks out the settings by the boss's runtime type name, and the
 * test matches each plain property to a public field through reflection. Names that were really
 * compared are collected, so the final assertions fail if the loop skipped everything.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Game.Core;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// Every plain value a boss level gives its boss arrives, wherever in the boss's class chain the field is
/// declared: a field moved to a shared base must keep both its name and its value from content.
/// </summary>
[Collection("GameScenes")]
public class BossContentFieldsTests
{
    [Theory]
    [InlineData("Level10")]
    [InlineData("Level20")]
    [InlineData("Level30")]
    [InlineData("Level40")]
    [InlineData("Level50")]
    [InlineData("Level60")]
    [InlineData("Level70")]
    [InlineData("Level80")]
    [InlineData("Level90")]
    [InlineData("Level100")]
    public void Each_value_the_scene_sets_on_its_boss_is_the_loaded_boss_s(string scene)
    {
        using var t = new GameTestHost();
        Assert.True(GameBootstrap.Start(t.Host, scene));
        t.Host.RunFrames(1, 1f / 60f);
        var boss = EngineObject.FindObjectOfType<BossBase>()!;

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Engine.ContentLocator.FindOrThrow(), "scenes", scene + ".json")));
        var settings = FindComponent(doc.RootElement, boss.GetType().Name);
        Assert.True(settings.HasValue, $"{scene} names no {boss.GetType().Name}");

        var checkedNames = new List<string>();
        foreach (var p in settings.Value.EnumerateObject())
        {
            // Without DeclaredOnly this also finds public fields inherited from base classes,
            // which is what lets a field move up the chain unnoticed.
            var field = boss.GetType().GetField(p.Name, BindingFlags.Public | BindingFlags.Instance);
            // Skips properties without a public field, arrays and objects, and strings starting
            // with '@', which refer to other objects. The && binds tighter than ||, so GetString
            // is called on strings only.
            if (field is null || p.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False)
                || p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.StartsWith('@'))
            {
                continue;
            }

            var loaded = field.GetValue(boss);
            if (p.Value.ValueKind == JsonValueKind.Number)
            {
                // A float widened to double is slightly off its decimal text, so exact equality
                // would fail for a value like 0.1.
                Assert.True(Math.Abs(p.Value.GetDouble() - Convert.ToDouble(loaded, CultureInfo.InvariantCulture)) < 1e-4, $"{p.Name}: {loaded} for {p.Value}");
            }
            else
            {
                // Comparing as text lets an enum field match its name in the scene, and a JSON
                // true match "True".
                Assert.Equal(p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetBoolean().ToString(), loaded?.ToString());
            }

            checkedNames.Add(p.Name);
        }

        // The boss's own health and its rig's idle, declared on the base, are among what was checked.
        Assert.Contains(nameof(BossBase.bossHeath), checkedNames);
        Assert.Contains(nameof(BossBase.anim_Idle), checkedNames);
    }

    private static JsonElement? FindComponent(JsonElement e, string type)
    {
        // Searches depth first and returns the first match in document order, testing an object's
        // own "type" before its children. Null means that no branch held one.
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                if (e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == type)
                {
                    return e;
                }

                foreach (var p in e.EnumerateObject())
                {
                    if (FindComponent(p.Value, type) is { } found)
                    {
                        return found;
                    }
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                {
                    if (FindComponent(item, type) is { } found)
                    {
                        return found;
                    }
                }

                break;
        }

        return null;
    }
}
