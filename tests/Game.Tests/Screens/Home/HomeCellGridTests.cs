using System.Numerics;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Quenlit;

namespace Game.Tests.Screens.Home;

/// <summary>The home pages' repeated cells: copied from their templates when a page first opens, at the places and names the scripts use.</summary>
[Collection("GameScenes")]
public class HomeCellGridTests
{
    private static readonly string[] CellNames = ["LevelCell1", "PremiumCell0", "SkillCell11", "DiceCell0", "Goal0", "Chest7", "LotteryBox0"];

    [Fact]
    public void The_cells_are_made_when_their_page_first_opens_once_and_where_the_grid_puts_them()
    {
        using var t = ShippedHome.Start();
        Assert.DoesNotContain(t.Host.AllObjects, o => CellNames.Contains(o.Name));

        // each page opened twice: its cells are made once
        foreach (var page in new[] { "SelectLevelPage", "SkinPage", "DicePage", "AchievementPage", "SelectLevelPage", "SkinPage", "DicePage", "AchievementPage" })
        {
            UIManager.Instance.ShowPage(page);
            t.Host.RunFor(0.3f, ShippedHome.Frame);
        }

        // the chain's popups with cells, shown as the chain shows them
        foreach (var popup in new[] { "GemPopup", "LotteryPopup" })
        {
            t.Host.AllObjects.Single(o => o.Name == popup).SetActive(true);
            t.Host.RunFor(0.3f, ShippedHome.Frame);
        }

        var levels = Single<SelectLevelPanel>(t);
        Assert.Equal(Enumerable.Range(1, 100), levels.itemSelectLevel.Select(c => c.level));
        var shop = Single<SkinShopMgr>(t);
        Assert.Equal((11, 7, 21, 12), (shop.skinPremiumItems.Count, shop.skinRescueItems.Count, shop.skinCoinItems.Count, shop.skinWeaponItems.Count));
        Assert.Equal(18, Single<DicePanel>(t).listRollDiceSlotItemControllers.Count);
        Assert.Equal(18, Single<AchievementsPanel>(t).listAchievementItemControllers.Count);
        Assert.Equal((8, 9), (Single<GemCompleted>(t).chests.Count, Single<LotteryController>(t).listLottery.Count));

        // name: centre relative to its page's grid (level pages of five by two, the shop's rows of seven, the board's ring clockwise, the gem chests' rows of four, the lottery's of three)
        (string Name, float X, float Y)[] places =
        [
            ("LevelCell12", -220, 110), ("LevelCell16", -440, -130), ("LevelCell100", 440, -130),
            ("PremiumCell8", -59, 10), ("CoinCell20", 576, -120),
            ("DiceCell0", -545, 230), ("DiceCell6", 45, 116), ("DiceCell13", -427, -226), ("DiceCell17", -545, 116),
            ("Chest5", -30, -140), ("LotteryBox7", 210, -270),
        ];
        foreach (var (name, x, y) in places)
        {
            var cell = Assert.Single(t.Host.AllObjects, o => o.Name == name && !o.IsPrototype);
            Assert.Equal(new Vector2(x, y), ((RectTransform)cell.Transform).anchoredPosition);
        }

        // the goals' layout group stacks the rows
        var goals = Enumerable.Range(0, 3).Select(i => Assert.Single(t.Host.AllObjects, o => o.Name == "Goal" + i && !o.IsPrototype)).ToList();
        Assert.True(goals[0].Transform.Position.Y > goals[1].Transform.Position.Y && goals[1].Transform.Position.Y > goals[2].Transform.Position.Y);
    }

    [Theory]
    // template, count, columns, rows, ring: the field at fault (null: usable)
    [InlineData("Cell", 18, 6, 5, true, null)]
    [InlineData("Cell", 19, 6, 5, true, "count")]
    [InlineData("Cell", 4, 1, 5, true, "rows")]
    [InlineData("Cell", -1, 5, 0, false, "count")]
    [InlineData("Cell", 0, 0, 0, false, null)]
    [InlineData("", 3, 3, 0, false, "cell")]
    public void A_grid_that_cannot_place_its_cells_names_the_field(string cell, int count, int columns, int rows, bool ring, string? field)
    {
        using var t = new GameTestHost();
        var grid = new GameObject("Grid").AddComponent<CellGrid>();
        (grid.cell, grid.count, grid.columns, grid.rows, grid.ring) = (cell, count, columns, rows, ring);
        Assert.Equal(field, grid.CheckSceneData()?.Field);
    }

    [Fact]
    public void A_grid_whose_template_is_missing_makes_no_cells_and_says_so()
    {
        using var t = new GameTestHost();
        var grid = new GameObject("Board").AddComponent<CellGrid>();
        (grid.cell, grid.count, grid.columns) = ("NoSuchCell", 4, 2);
        Assert.Empty(grid.Cells);
        Assert.True(t.Host.Log.Contains("Board: CellGrid.cell: no template 'NoSuchCell'"));
    }

    private static T Single<T>(GameTestHost t)
        where T : Component =>
        t.Host.AllObjects.Select(o => o.GetComponent<T>()).Single(c => c != null)!;
}
