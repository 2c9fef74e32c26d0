/*
 * Runs Level1 with the hero's scale set to zero in the parsed scene JSON, and checks that the fall
 * ends in the usual level failure at a bounded depth and without errors.
 */
using System.Text.Json.Nodes;
using Vexlar;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class HeroFallTests
{
    [Fact]
    public void A_hero_with_zero_scale_falls_through_the_level_and_dies_as_in_a_pit_instead_of_falling_for_ever()
    {
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(Engine.ContentLocator.FindOrThrow(), "scenes", "Level1.json")))!;
        var hero = scene["objects"]!.AsArray().First(o => (string?)o!["id"] == "hero")!;
        hero["scale"] = new JsonArray(0, 0);
        // The edited scene is registered under the level's own name before the run starts, so the
        // normal load picks it up.
        using var run = new LevelRun("Level1", before: host => host.Scenes.Register("Level1", scene.ToJsonString()));

        var lowest = float.MaxValue;
        Assert.True(run.RunUntil(() =>
        {
            // Sampled on each check, because the final position alone could hide a deeper fall.
            lowest = Math.Min(lowest, FireController.Instance.Transform.Position.Y);
            return run.Events.Contains("Lv_Failed1");
        }, 15f), "the hero never counted as fallen");
        Assert.True(lowest > -30f, $"the hero fell to {lowest}");
        Assert.Equal(0, run.Errors);
    }
}
