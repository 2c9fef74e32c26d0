using Game.Core;
using Vexlar;
using Game.Tests.Levels;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class StartupPlacementTests
{
    [Fact]
    public void The_heros_death_reaches_the_haptics_while_they_are_on()
    {
        using var run = new LevelRun("Level1");
        run.Run(0.5f);
        FireController.Instance.TakeTheHit(1000, null);
        run.Run(0.5f);
        Assert.Contains(HapticTypes.Failure, Haptics.Requests);
    }
}
