/*
 * Plays Level1 for a moment, sets the gem total by hand and then takes the canvas through a
 * pickup's two steps. CollectGem returns the slot for the new gem while the counter still shows
 * the earlier state, and ShowGemAdd then starts the arrival state. The order matters, as the total
 * must already include the new gem when CollectGem runs.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Levels;

namespace Game.Tests.Rewards;

/// <summary>The level's gem counter on the level canvas.</summary>
[Collection("GameScenes")]
public class GemsUITests
{
    [Theory]
    // gems held after the pickup: the state shown first, the arrival state
    [InlineData(1, "GemsUI_None", "GemsUI_AddGem1")]
    [InlineData(3, "GemsUI_2Gem", "GemsUI_AddGem3")]
    [InlineData(5, "GemsUI_2Gem", "GemsUI_AddGem3")]
    public void A_pickup_shows_the_gems_held_before_then_adds_the_new_one_never_past_three(int gems, string before, string add)
    {
        using var run = new LevelRun("Level1");
        run.Run(0.2f);
        var canvas = GamePlayCanvasController.Instance;
        var ui = Assert.IsType<GemsUI>(canvas.gemsUI);
        GameConfig.NumberGems = gems;
        var slot = canvas.CollectGem();
        // Slots end at three: with 5 gems held, Math.Min(5, 3) gives slot 3, as for 3 gems.
        Assert.Same(ui.GetPosGem(Math.Min(gems, 3)), slot);
        Assert.Equal(before, ui.animator!.GetCurrentAnimatorStateInfo(0).Name);
        canvas.ShowGemAdd();
        Assert.Equal(add, ui.animator.GetCurrentAnimatorStateInfo(0).Name);
        run.Run(0.6f);
        Assert.Equal(Math.Min(gems, 3), Enumerable.Range(1, 3).Count(i => ui.Transform.Find("Gem" + i)!.GameObject.ActiveSelf));
        run.Run(2.5f);
        Assert.False(ui.GameObject.ActiveSelf);
        Assert.Equal(0, run.Errors);
    }
}
