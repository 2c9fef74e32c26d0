using Game.Core;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>Each level of the first block, played headless from its start door to victory with the script that wins it.</summary>
public class LevelRunTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_winning_script_plays_the_level_to_victory_without_a_death(int level)
    {
        var name = "Level" + level;
        using var run = new LevelRun(name, LevelRun.WinScript(name), before: _ =>
        {
            GameConfig.LevelUnlocked = level - 1;
            GameConfig.CurrentLevel = level;
        });
        var died = false;
        var won = run.RunUntil(() =>
        {
            died |= FireController.TryGetInstance() is { isDead: true };
            return run.LogContains("LoadScene: Level" + (level + 1));
        }, 90f);

        Assert.False(died, $"the hero died in {name}");
        Assert.True(won, $"{name} was not won");
        Assert.True(run.Logged("Lv_Com" + level));
        Assert.Equal(level, GameConfig.LevelUnlocked);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Letters_picked_up_on_the_way_are_stored_when_the_victory_goes_home()
    {
        const string remote = """{ "level_remote": { "MergeLevelMax": 0, "MinCoinShowDouble": 100 } }""";
        using var run = new LevelRun("Level5", LevelRun.WinScript("Level5"), remote, _ =>
        {
            GameConfig.LevelUnlocked = 4;
            GameConfig.CurrentLevel = 5;
        });
        Assert.True(run.RunUntilScene("Home", 90f));

        // The run jumps through the three letters over the first pool and the two over the stones: all of SWORD.
        Assert.Equal(1, GameConfig.CurrentIDWordIngame);
        Assert.Equal("", GameConfig.CurrentLetterIngameCollected);
        Assert.True(Game.Screens.MainMenuManager.isWordComplete);
    }
}
