/*
 * Opens the level select of the shipped home with a chosen number of levels won and checks its
 * cells, page and arrows. Open starts the home, shows the page and returns the host with the
 * panel; Cell then finds a cell by its level number, whatever page it is on. The level to play
 * next is the number won plus one, and it decides both the page shown and which cells start a
 * level.
 */
using Game.Core;
using Game.Screens;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's level select: ten pages of ten, opened on the next level's page.</summary>
[Collection("GameScenes")]
public class LevelSelectTests
{
    private const float Frame = 1f / 60f;

    private static (GameTestHost Host, SelectLevelPanel Panel) Open(int unlocked)
    {
        // Short ad times keep any ad before a level within the half second the tests wait for the
        // load.
        var t = new GameTestHost(settings: new Dictionary<string, string> { ["ads-countdown"] = "0.2", ["ads-latency"] = "0.05" });
        GameConfig.Day = 7;
        GameConfig.LevelUnlocked = unlocked;
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(0.5f, Frame);
        UIManager.Instance.ShowPage("SelectLevelPage");
        t.Host.RunFor(0.2f, Frame);
        // Single fails unless exactly one object in the home carries the panel. Open does not
        // dispose the host; the caller does.
        return (t, t.Host.AllObjects.Select(o => o.GetComponent<SelectLevelPanel>()).Single(p => p != null)!);
    }

    private static ItemSelectLevelController Cell(SelectLevelPanel panel, int level) => panel.itemSelectLevel.Single(c => c.level == level);

    [Theory]
    // level: frame, starts a level, marks the replay
    [InlineData(12, "shop/level_green", true, true)]
    [InlineData(15, "shop/level_green", true, false)]
    [InlineData(16, "shop/level_gray", false, false)]
    public void With_fourteen_won_cells_start_levels_up_to_the_next_and_mark_replays(int level, string frame, bool starts, bool replay)
    {
        var (t, panel) = Open(14);
        // Takes over the host from the tuple, so that it is disposed when the test ends.
        using var host = t;
        // Pages count from zero: with 14 won the next level is 15, on the second page, so
        // CurrentPage is 1.
        Assert.Equal(1, panel.simple!.CurrentPage);
        var cell = Cell(panel, level);
        Assert.Equal(frame, cell.frameAvatarImage!.sprite!.Name);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.levelText!.text);
        // The lock icon stays hidden even on level 16, which cannot start; the gray frame marks it
        // instead.
        Assert.False(cell.iconLock!.ActiveSelf);

        cell.Click();
        t.Host.RunFor(0.5f, Frame);
        Assert.Equal(replay, MainMenuManager.isChooseLevelSelected);
        Assert.Equal(starts, t.Host.Log.Contains("LoadScene: Level" + level));
        // A refused click leaves CurrentLevel on the next level, 15; a replay moves it back to the
        // chosen one.
        Assert.Equal(starts ? level : 15, GameConfig.CurrentLevel);
    }

    [Theory]
    // levels won: page opened, left arrow, right arrow
    [InlineData(0, 0, false, true)]
    [InlineData(45, 4, true, true)]
    [InlineData(99, 9, true, false)]
    [InlineData(100, 9, true, false)]
    public void The_page_of_the_next_level_opens_with_its_arrows(int unlocked, int page, bool left, bool right)
    {
        var (t, panel) = Open(unlocked);
        using var host = t;
        Assert.Equal(10, panel.simple!.PageCount);
        // With 45 won the next level is 46, on page (46 - 1) / 10 = 4. With 100 won that sum would
        // give 10, so the panel stays on the last page, 9.
        Assert.Equal(page, panel.simple.CurrentPage);
        Assert.Equal(left, panel.arrowPageLeftButton!.GameObject.ActiveSelf);
        Assert.Equal(right, panel.arrowPageRightButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cells_take_the_level_table_and_boss_levels_show_their_avatar()
    {
        var (t, panel) = Open(3);
        using var host = t;
        var table = t.Host.Resources.Load<LevelProgressData>("LevelProgressData");
        Assert.NotNull(table);
        for (var level = 1; level <= 100; level++)
        {
            var kind = table!.levels[level - 1].levelType;
            // The table starts at index 0 for level 1, and a Bonus level is shown as a Coin level;
            // other types pass unchanged.
            Assert.Equal(kind == LevelType.Bonus ? LevelType.Coin : kind, Cell(panel, level).levelType);
        }

        // On a boss level the avatar takes the place of the normal background, so exactly one of
        // the two is active.
        Assert.True(Cell(panel, 10).bossAvatarParent!.ActiveSelf);
        Assert.False(Cell(panel, 10).bGParent!.ActiveSelf);
    }
}
