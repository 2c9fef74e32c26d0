using Game.Core;
using Game.Levels;
using Game.Tests.Screens.Home;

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
        Assert.False(t.Host.Scenes.Exists("Level101"));
        LevelLoader.LoadLevel(101);
        Assert.True(t.RunUntil(() => t.Host.Scenes.ActiveScene.Name == LevelLoader.Home, 3f));
    }

    [Fact]
    public void Home_plays_a_level_with_no_scene_file_through_the_loader_and_ends_at_home()
    {
        // The campaign's last level still without its scene; once every level has one there is nothing to play.
        int missing;
        using (var probe = new GameTestHost())
        {
            missing = Enumerable.Range(1, GameConfig.TotalLevel).LastOrDefault(l => !probe.Host.Scenes.Exists(LevelLoader.SceneOf(l)));
        }

        if (missing == 0)
        {
            return;
        }

        using var f = new HomeFixture(() => GameConfig.LevelUnlocked = missing - 1);

        f.Host.RunFor(1f, HomeFixture.Frame);
        GameConfig.CurrentLevel = missing;
        f.Menu.PlayGame(false);
        Assert.True(f.RunUntil(() => f.Host.Scenes.ActiveScene.Name == LevelLoader.Home, 5f));
        Assert.True(f.Host.Log.Contains("LoadScene: " + LevelLoader.SceneOf(missing)));
    }
}
