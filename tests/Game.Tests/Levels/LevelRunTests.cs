/*
 * Wins levels 2 to 9 by feeding each its script, with progress set as if the level before had just
 * been unlocked. Victory is recognised by the log line that loads the next level, so level 9 waits
 * for Level10.
 */
using Game.Core;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>Each level of the first block, played headless from its start door to victory with the script that wins it.</summary>
[Collection("GameScenes")]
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
            // The flag latches, because a hero who died could be revived before the run ends. A
            // missing hero does not match the pattern and counts as alive.
            died |= FireController.TryGetInstance() is { isDead: true };
            return run.LogContains("LoadScene: Level" + (level + 1));
        }, 90f);

        Assert.False(died, $"the hero died in {name}");
        Assert.True(won, $"{name} was not won");
        Assert.True(run.Logged("Lv_Com" + level));
        Assert.Equal(level, GameConfig.LevelUnlocked);
        Assert.Equal(0, run.Errors);
    }
}
