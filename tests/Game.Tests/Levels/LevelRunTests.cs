using Game.Core;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>Each level of the first block, played headless from its start door with the script that wins it.</summary>
[Collection("GameScenes")]
public class LevelRunTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(2, "ExitDoor")]
    [InlineData(3, "Cage")]
    [InlineData(4, "ExitDoor")]
    [InlineData(5, "ExitDoor")]
    [InlineData(6, "ExitDoor")]
    [InlineData(7, "ExitDoor")]
    [InlineData(8, "ExitDoor")]
    [InlineData(9, "ExitDoor")]
    public void The_script_plays_the_level_to_its_exit_without_a_death(int level, string exit)
    {
        using var t = new GameTestHost();
        GameConfig.LevelUnlocked = level - 1;
        GameConfig.CurrentLevel = level;
        var name = "Level" + level;
        t.Host.Input.Script = new InputScriptPlayer(InputScript.Load(Path.Combine(AppContext.BaseDirectory, "Levels", "Runs", name + ".txt")));
        Assert.True(t.Host.Scenes.LoadScene(name));
        var hero = FireController.Instance;
        var goal = (GameObject.Find(exit) ?? GameObject.Find("Spot " + exit))!.Transform.Position.X;
        var died = false;
        for (var f = 0; f < 60 * 60 && !(hero.Transform.Position.X > goal - 1f && hero.m_Grounded && t.Host.Input.Script.Finished); f++)
        {
            t.Host.RunFrame(Frame);
            died |= hero.isDead;
        }

        Assert.False(died, $"the hero died in {name}");
        Assert.InRange(hero.Transform.Position.X, goal - 1f, goal + 3f);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }
}
