using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>The steps the block-by-block level runs share: playing a level to its win and the way home after it.</summary>
internal static class WinningRun
{
    /// <summary>The skin each rescue level's cage holds, which the home then shows as new.</summary>
    private static readonly Dictionary<int, int> RescuedSkins = new() { [25] = 25, [35] = 6, [45] = 8, [55] = 24, [65] = 26, [75] = 29, [85] = 30, [95] = 31 };

    /// <summary>
    /// The level's winning script never swings, and played from the level's arrival progress it wins without a hit
    /// (a rescue level's cage giving its skin), goes home as a win and logs no error.
    /// </summary>
    public static void WinsWithoutAHitOrASwing(int level)
    {
        var script = LevelRun.WinScript("Level" + level);
        Assert.DoesNotContain("Attack", script, StringComparison.Ordinal);
        using var run = LevelRun.FromArrival(level, script);
        Assert.Equal(level - 1, GameConfig.LevelUnlocked);
        var lowest = PlayToWin(run, level);
        if (RescuedSkins.TryGetValue(level, out var skin))
        {
            Assert.Equal(skin, run.PrefInt("NewSkinID"));
        }

        Assert.Equal(3, lowest);
        Assert.Contains("Lv_Start" + level, run.Events);
        AssertWentHomeWon(run, level);
    }

    /// <summary>Plays the level from its start until it is won (150 s at most) and returns the hero's lowest health on the way.</summary>
    public static int PlayToWin(LevelRun run, int level)
    {
        var hero = FireController.Instance;
        run.Run(0.1f);
        var lowest = hero.numberHeath;
        var won = run.RunUntil(
            () =>
            {
                if (hero != null)
                {
                    lowest = Math.Min(lowest, hero.numberHeath);
                }

                return GameConfig.LevelUnlocked == level;
            },
            150f);

        Assert.True(won, $"Level{level} was not won; the hero stopped at x = {hero?.Transform.Position.X:0.0}");
        return lowest;
    }

    /// <summary>The level never failed, the run went home as a win, and nothing logged an error.</summary>
    public static void AssertWentHomeWon(LevelRun run, int level)
    {
        Assert.DoesNotContain("Lv_Failed" + level, run.Events);
        Assert.True(run.RunUntilScene("Home", 10f));
        Assert.True(MainMenuManager.isWin);
        Assert.Equal(0, run.Errors);
    }
}
