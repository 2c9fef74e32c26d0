/*
 * Replays the scripted winning run of level 1 and checks that the coins placed in the level, the
 * level's counters and the coin bar agree at the exit.
 */
using Game.Levels;
using Game.Screens;
using Game.Tests.Levels;
using Vexlar;

namespace Game.Tests.Pickups;

[Collection("GameScenes")]
public class LevelCoinsTests
{
    [Fact]
    public void The_winning_run_of_level_1_takes_every_coin_once_and_fills_the_coin_bar()
    {
        using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"));
        run.Run(0.5f);
        var level = LevelManager.Instance;
        // The list is taken before the run starts, so coins that hide after paying can still be
        // checked at the end.
        var coins = EngineObject.FindObjectsOfType<CoinItem>();
        Assert.Equal(17, level.totalAmountCoinInLevel);
        Assert.Equal(coins.Count, level.totalAmountCoinInLevel);
        Assert.True(GamePlayCanvasController.Instance.starCollectionObject!.ActiveSelf);

        var hero = FireController.Instance;
        Assert.True(run.RunUntil(() => hero.Transform.Position.X > 88f, 60f), "the run never reached the exit");
        Assert.All(coins, c => Assert.True(c.Paid));
        Assert.Equal(17, level.currentAmountCoinCollectInLevel);
        // A lower bound, since money from other sources may be added to that of the 17 coins.
        Assert.True(GameManager.Instance.coinCollectOfLevel >= 1700);
        run.Run(0.3f);
        Assert.Equal(1f, GamePlayCanvasController.Instance.starCollectionGroundImage!.fillAmount, 3);
        Assert.True(run.LogContains("All Coin In Level Collected"));
    }
}
