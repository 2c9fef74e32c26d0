/*
 * Checks that scene names and level numbers convert both ways, and that loading a level without a
 * scene file falls back to Home.
 */
using Game.Core;
using Game.Levels;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class LevelSceneNameTests
{
    [Theory]
    [InlineData("Level1", 1)]
    [InlineData("Level20", 20)]
    [InlineData("Level100", 100)]
    [InlineData("Level", 0)]
    [InlineData("Level0", 0)]
    [InlineData("Level07", 0)]
    [InlineData("Level-3", 0)]
    [InlineData("Level 3", 0)]
    [InlineData("Level3x", 0)]
    [InlineData("LevelSelect", 0)]
    [InlineData("level3", 0)]
    [InlineData("Home", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_level_scene_name_parses_back_to_the_number_it_was_built_from(string? scene, int level)
    {
        // Zero in the data means refused, and parsed must then be 0 too. "Level07" is refused
        // because 7 would be built back as "Level7", so a number has one name only.
        Assert.Equal(level > 0, LevelLoader.TryParseLevel(scene, out var parsed));
        Assert.Equal(level, parsed);
        if (level > 0)
        {
            Assert.Equal(scene, LevelLoader.SceneOf(level));
        }
    }

    [Fact]
    public void Without_the_scene_loader_a_level_with_no_scene_file_ends_at_home()
    {
        using var t = new GameTestHost();
        t.LoadScene("Yard", """{ "objects": [ { "name": "Ground" } ] }""");
        // Guards the premise: if a Level101 scene existed, the fallback would not be exercised.
        Assert.False(t.Host.Scenes.Exists("Level101"));
        LevelLoader.LoadLevel(101);
        Assert.True(t.RunUntil(() => t.Host.Scenes.ActiveScene.Name == LevelLoader.Home, 3f));
    }
}
