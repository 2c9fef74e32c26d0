/*
 * Checks the dice board from its arithmetic up to the playable page. The static helpers for the
 * throw, the next layout and short numbers are tested on their own, as is the filter that drops
 * unusable layouts. The page tests open DicePage through RewardHome with saved state set in the
 * callback, press buttons or call page methods, run frames where the hero has to move, and then
 * read the result from GameConfig. Position, laps, dice and the chest index all live there, so
 * they must be set before the page opens.
 */
using Game.Core;
using Game.Rewards;

namespace Game.Tests.Rewards;

/// <summary>The dice board: the weighted throw, the layouts, the lap chests and the shipped page.</summary>
[Collection("GameScenes")]
public class DiceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each weight is the width of its face's band, and the draw counts from 0. Weights 1 to 6 end
    /// their bands at 1, 3, 6, 10, 15 and 21, so a draw of 3 is past the first two and gives face
    /// 3, and 20 is the last draw of face 6. A zero weight gets no band, and when all are zero the
    /// throw falls back to face 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5, 0, 0, 0 }, 0, 3)]
    [InlineData(new[] { 0, 0, 5, 0, 0, 0 }, 4, 3)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 3, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 20, 6)]
    public void The_throw_is_the_face_whose_band_holds_the_draw(int[] weights, int r, int face) => Assert.Equal(face, DicePanel.Throw(weights, r));

    [Fact]
    public void With_a_single_layout_the_next_layout_is_that_one_and_with_more_it_differs()
    {
        // With one layout there is nothing else to pick, so the current index has to come back; a
        // search for a different one would never end.
        Assert.Equal(0, DicePanel.NextLayout(0, 1));
        using var t = new GameTestHost();
        // The pick is random, so it is repeated to make a return of the current index likely to
        // show.
        for (var i = 0; i < 20; i++)
        {
            Assert.NotEqual(1, DicePanel.NextLayout(1, 3));
        }
    }

    /// <summary>
    /// Millions and billions keep at most two decimals, rounded, without trailing zeros: 2345678
    /// becomes 2.35M and 1500000000 becomes 1.5B. The row just below a million stays in full.
    /// </summary>
    [Theory]
    [InlineData(1_500_000_000L, "1.5B")]
    [InlineData(2_345_678L, "2.35M")]
    [InlineData(999_999L, "999999")]
    [InlineData(500L, "500")]
    public void Amounts_are_short_past_a_million(long n, string text) => Assert.Equal(text, RollDiceSlotItemController.ShortNumber(n));

    [Fact]
    public void A_layout_of_the_wrong_length_or_a_bad_cell_is_named_by_file_and_field_and_left_out()
    {
        var cell = new RewardInfo { typeItemReward = TypeItemDice.COIN, valueReward = 100, probability = 1 };
        // With a board length of 2 the first layout is good. The second is one cell short, the
        // third holds a reward type outside the enum and the fourth has a negative probability.
        var asset = new DiceRewardAsset
        {
            listDiceRewardInfo =
            [
                new DiceRewardInfo { listRewardInfo = [cell, cell] },
                new DiceRewardInfo { listRewardInfo = [cell] },
                new DiceRewardInfo { listRewardInfo = [cell, new RewardInfo { typeItemReward = (TypeItemDice)9 }] },
                new DiceRewardInfo { listRewardInfo = [cell, new RewardInfo { probability = -2 }] },
            ],
        };
        var problems = new List<string>();
        var usable = asset.UsableLayouts(2, problems.Add);
        Assert.Single(usable);
        Assert.Contains(problems, p => p.StartsWith("data/DiceRewardAsset.json: listDiceRewardInfo[1].listRewardInfo: 1 entries", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("listDiceRewardInfo[2].listRewardInfo[1].typeItemReward", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("listDiceRewardInfo[3].listRewardInfo[1].probability", StringComparison.Ordinal));
        // Besides the faults of single layouts, the low number of layouts left is itself reported.
        Assert.Contains(problems, p => p.Contains("1 usable layouts", StringComparison.Ordinal));
        // Usable layouts must be copies down to the cells, because the board rewrites cells during
        // play, for example into lives, and that must not reach the loaded asset.
        usable[0].listRewardInfo[0].valueReward = 7;
        Assert.Equal(100, asset.listDiceRewardInfo[0].listRewardInfo[0].valueReward);
    }

    [Fact]
    public void Buying_dice_with_exactly_the_price_succeeds_and_leaves_no_coins_and_too_few_coins_buy_nothing()
    {
        // The balance equals the price, which tests the boundary: 500 coins buy three dice, taking
        // 3 to 6. The second press then finds 0 coins and must change nothing.
        using var t = RewardHome.Open("DicePage", () => GameConfig.Gold = 500f);
        var page = RewardHome.Page<DicePanel>(t);
        Assert.Equal(3, GameConfig.Dice);
        page.GetMoreDiceWithCoinButtonClick();
        Assert.Equal(0f, GameConfig.Gold);
        Assert.Equal(6, GameConfig.Dice);
        page.GetMoreDiceWithCoinButtonClick();
        Assert.Equal(6, GameConfig.Dice);
        Assert.True(GameConfig.FirstTimeOpenDice);
    }

    [Fact]
    public void A_roll_moves_the_hero_by_the_throw_and_the_landing_cell_pays()
    {
        using var t = RewardHome.Open("DicePage");
        var page = RewardHome.Page<DicePanel>(t);
        var layout = page.currentDiceRewardInfo!;
        // Balances are noted before the roll, since the landing cell pays while the frames run.
        var gold = GameConfig.Gold;
        var heart = GameConfig.Heart;
        var magnet = GameConfig.MagnetTime;
        page.RollButtonClick();
        t.Host.RunFor(4f, Frame);
        var at = GameConfig.CurrentDiceMoveIndex;
        // The hero starts at cell 0, so the index after one throw equals the face thrown.
        Assert.InRange(at, 1, 6);
        Assert.Equal(2, GameConfig.Dice);
        var cell = layout.listRewardInfo[at];
        var paid = (GameConfig.Gold - gold) + (GameConfig.Heart - heart) + (GameConfig.MagnetTime - magnet);
        // The three balance changes are summed because the random cell may pay into any one of
        // them. Other kinds of cell touch none of these, so 0 is expected for them.
        var expected = cell.typeItemReward is TypeItemDice.COIN or TypeItemDice.HEART or TypeItemDice.MAGNET ? cell.valueReward : 0;
        Assert.Equal(expected, paid);
        Assert.True(page.rollButton!.interactable);
    }

    [Fact]
    public void A_throw_near_the_end_weighs_the_next_layouts_first_cells_and_a_lap_switches_the_board()
    {
        // From cell 17 the throw carries the hero past the end of the board, so the faces ahead
        // land on the first cells of the layout that comes next.
        using var t = RewardHome.Open("DicePage", () => GameConfig.CurrentDiceMoveIndex = 17);
        var page = RewardHome.Page<DicePanel>(t);
        var weights = page.WeightsAhead();
        Assert.NotEqual(GameConfig.DiceRewardIndex, page.nextDiceRewardIndex);
        page.RollButtonClick();
        t.Host.RunFor(5f, Frame);
        Assert.Equal(1, GameConfig.Laps);
        // The layout announced before the roll must be the one the board switches to. A fresh pick
        // at the wrap would break the link between the weights and the cells the hero lands on.
        Assert.Equal(page.nextDiceRewardIndex, GameConfig.DiceRewardIndex);
        Assert.Equal(6, weights.Length);
    }

    [Theory]
    // laps before the wrap, chest shown (-1: none), laps and next chest after
    [InlineData(4, 0, 0, 5, 1)]
    [InlineData(14, 1, 1, 15, 2)]
    [InlineData(29, 2, 2, 0, 0)]
    [InlineData(6, 1, -1, 7, 1)]
    public void The_wraps_to_5_15_and_30_laps_open_the_chests_and_the_last_starts_again(int laps, int index, int shown, int lapsAfter, int indexAfter)
    {
        using var t = RewardHome.Open("DicePage", () =>
        {
            // LapCheck expects the finished lap to be counted already, hence the added one. From
            // 29 the count is 30: chest 2 opens, then laps and chest index both return to 0. From
            // 6 it is 7, which opens nothing and leaves the index at 1.
            GameConfig.Laps = laps + 1;
            GameConfig.LapsRewardIndex = index;
        });
        var page = RewardHome.Page<DicePanel>(t);
        page.LapCheck();
        Assert.Equal(shown >= 0, page.rewardDicePanel!.ActiveSelf);
        if (shown >= 0)
        {
            // The reward on show must be the chest from before the index moved on, so it is
            // compared by reference with that entry.
            Assert.Same(page.lapsRewardInfo[shown], page.rewardInfo);
        }

        Assert.Equal(lapsAfter, GameConfig.Laps);
        Assert.Equal(indexAfter, GameConfig.LapsRewardIndex);
    }

    [Fact]
    public void A_coin_skin_chest_with_every_coin_skin_owned_pays_ten_lives_or_twenty_for_the_ad()
    {
        using var t = RewardHome.Open("DicePage", () =>
        {
            foreach (var s in GameConfig.skinCoinDefaults)
            {
                GameConfig.UnlockSkin(s);
            }
        });
        var page = RewardHome.Page<DicePanel>(t);
        page.lapsRewardInfo[0] = new RewardInfo { typeItemReward = TypeItemDice.SKINCOIN };
        // With no coin skin left to win, the refresh turns the chest into 10 lives. The label for
        // the doubled claim follows from the new value: 2 times 10 gives +20.
        page.RefreshLapChests();
        Assert.Equal(TypeItemDice.HEART, page.lapsRewardInfo[0].typeItemReward);
        Assert.Equal(10, page.lapsRewardInfo[0].valueReward);
        GameConfig.LapsRewardIndex = 0;
        page.ShowLapReward();
        Assert.Equal("+20", page.rewardX2ValueText!.text);
    }

    [Theory]
    [InlineData(TypeItemDice.SKINCOIN, 20)]
    [InlineData(TypeItemDice.SKINPREMIUM, 30)]
    [InlineData(TypeItemDice.SKILL, 20)]
    public void A_prize_cell_with_its_whole_list_owned_shows_and_pays_lives(TypeItemDice kind, int hearts)
    {
        using var t = RewardHome.Open("DicePage", () =>
        {
            // All three lists are unlocked for each row, so whichever kind is tested finds nothing
            // left to give.
            foreach (var s in GameConfig.skinCoinDefaults.Concat(GameConfig.skinPremiumDefaults))
            {
                GameConfig.UnlockSkin(s);
            }

            foreach (var s in GameConfig.skillDefaults)
            {
                GameConfig.UnlockSkill(s);
            }
        });
        var page = RewardHome.Page<DicePanel>(t);
        var cell = page.listRollDiceSlotItemControllers[3];
        var info = new RewardInfo { typeItemReward = kind };
        cell.Init(false, info);
        // Init changes the very object it was given, so the board's data and the picture on the
        // cell agree on lives.
        Assert.Equal(TypeItemDice.HEART, info.typeItemReward);
        Assert.True(cell.rewardHeath!.ActiveSelf);
        var before = GameConfig.Heart;
        // Selecting the cell as the landing place pays at once, without running frames: 30 lives
        // in place of a premium skin and 20 for the other two kinds.
        cell.UpdateItemSelectedRolling(true);
        Assert.Equal(before + hearts, GameConfig.Heart);
    }
}
