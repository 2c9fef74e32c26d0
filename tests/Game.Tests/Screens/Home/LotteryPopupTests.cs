/*
 * Tests the lottery popup that the home opens on arriving from a win with six levels won. Home
 * seeds that state, Popup finds the open controller, and BestBoxes draws prizes straight from
 * NextPrize to show which boxes pay a best prize. The order rests on two counters: the boxes ever
 * opened, stored in CountRewardLottery, and the boxes since the last best prize. The last two
 * tests go through the whole popup, once with a real opening and once with a damaged prize table.
 */
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's lottery popup after a sixth level won.</summary>
[Collection("GameScenes")]
public class LotteryPopupTests
{
    /// <summary>
    /// The more action runs last, so it can add to or override the seeded values. The "win" arrival
    /// is what makes the home open the popup.
    /// </summary>
    private static GameTestHost Home(int count = 0, Action? more = null) => ShippedHome.Start(() =>
    {
        GameConfig.CurrentLevel = 6;
        GameConfig.LevelUnlocked = 6;
        GameConfig.CountRewardLottery = count;
        more?.Invoke();
    }, settle: 1.5f, more: new Dictionary<string, string> { [HomeArrival.Setting] = "win" });

    /// <summary>
    /// Only a controller active in the hierarchy counts, so this also fails when the popup did not
    /// open.
    /// </summary>
    private static LotteryController Popup(GameTestHost t) =>
        t.Host.AllObjects.Select(o => o.GetComponent<LotteryController>()).Single(c => c != null && c.GameObject.ActiveInHierarchy)!;

    /// <summary>Which of the next boxes pay a skin or sword; the table's own skin and sword entries are switched off, so only best prizes do.</summary>
    private static string BestBoxes(LotteryController popup, int boxes, List<(TypeItemLottery, int)>? items = null)
    {
        // Changes the popup's own table for the rest of its life. Without this an ordinary table
        // prize could be a skin or sword and be marked as a best one.
        popup.listItemLotteryConfigs[LotteryController.SkinEntry].rate = 0f;
        popup.listItemLotteryConfigs[LotteryController.SwordEntry].rate = 0f;
        var marks = "";
        for (var i = 0; i < boxes; i++)
        {
            // Each draw counts as an opened box, so the calls move the turn on and must be made in
            // order.
            var prize = popup.NextPrize();
            var best = prize.Kind is TypeItemLottery.SKIN or TypeItemLottery.SKILL;
            marks += best ? "1" : "0";
            if (best)
            {
                items?.Add(prize);
            }
        }

        return marks;
    }

    [Theory]
    [InlineData(0, "100010001")] // the first box ever, then every fourth after it
    [InlineData(10, "100010001")] // the eleventh box ever restarts the turn: the opening's fifth box, not its fourth
    [InlineData(8, "001000100")]
    [InlineData(21, "000100010")] // past the lifetime marks, only every fourth box
    public void Best_prizes_come_on_the_lifetime_marks_and_every_fourth_box_since_the_last(int count, string expected)
    {
        using var t = Home(count);
        // From a count of 8, boxes 9 and 10 are plain, 11 is a lifetime mark and 15 the fourth
        // after it, which gives 001000100. From 21 no mark is left, so only the fourth and eighth
        // boxes pay.
        Assert.Equal(expected, BestBoxes(Popup(t), 9));
        // The stored count grows by one a box but stops at 21: 0 becomes 9, 10 becomes 19, and 21
        // stays 21.
        Assert.Equal(Math.Max(count, Math.Min(count + 9, 21)), GameConfig.CountRewardLottery);
    }

    [Fact]
    public void Two_best_prizes_of_one_opening_are_two_different_unowned_items()
    {
        using var t = Home();
        var items = new List<(TypeItemLottery, int)>();
        // Five boxes from a fresh count hold two best prizes, the first and the fifth. Nothing is
        // credited between the draws, so the popup itself must avoid repeating the first item.
        BestBoxes(Popup(t), 5, items);
        Assert.Equal(2, items.Count);
        Assert.NotEqual(items[0], items[1]);
    }

    [Fact]
    public void With_every_best_prize_owned_the_frame_shows_a_question_mark_and_boxes_pay_from_the_table()
    {
        using var t = Home(more: () =>
        {
            // These seven skins and the swords below make up the best prizes, so owning them all
            // leaves nothing to draw.
            foreach (var s in new[] { 2, 10, 5, 16, 9, 11, 7 })
            {
                GameConfig.UnlockSkin(s);
            }

            foreach (var s in GameConfig.skillDefaults)
            {
                GameConfig.UnlockSkill(s);
            }
        });
        var popup = Popup(t);
        Assert.True(popup.bestPrizeFrameQuestionMark!.ActiveSelf);
        Assert.False(popup.bestPrizeFrameMaskCharacter!.ActiveSelf);
        // With no best prize left and the table's skin and sword rates at zero, not even the first
        // box ever pays one.
        Assert.Equal("000000000", BestBoxes(popup, 9));
    }

    [Fact]
    public void A_box_opens_for_an_ad_and_credits_the_best_prize_and_the_close_shows_four_seconds_after_the_boxes()
    {
        using var t = Home();
        var popup = Popup(t);
        Assert.False(popup.closeButton!.GameObject.ActiveSelf);
        var box = popup.listLottery[0];
        // Read before the box opens, because the first box pays exactly the prize shown in the
        // frame.
        var (kind, id) = (popup.typeItemBestPrize, popup.idSkinBestPrize);
        box.openButton!.onClick.Invoke();
        // Long enough for the ad to finish and the box to open and pay.
        t.Host.RunFor(3f, ShippedHome.Frame);
        Assert.False(box.openButton.GameObject.ActiveSelf);
        Assert.Equal(1, GameConfig.CountRewardLottery);
        if (kind == TypeItemLottery.SKIN)
        {
            Assert.True(GameConfig.IsUnlockedSkin(id));
            Assert.Equal(id, GameConfig.SelectedSkin);
        }
        else
        {
            Assert.True(GameConfig.IsUnlockedSkill(id));
            Assert.Equal(id, GameConfig.SelectedSkill);
        }

        // Together with the three seconds above this passes the four-second delay before the close
        // button appears.
        t.Host.RunFor(2f, ShippedHome.Frame);
        Assert.True(popup.closeButton.GameObject.ActiveSelf);
        popup.closeButton.onClick.Invoke();
        t.Host.RunFor(1f, ShippedHome.Frame);
        Assert.False(popup.GameObject.ActiveSelf);
        // The home holds back the rest of its setup while the popup is open and finishes it after
        // the close.
        Assert.True(MainMenuManager.TryGetInstance()!.hasSettedData);
    }

    [Fact]
    public void A_table_without_its_sword_entry_is_named_and_the_home_goes_on_without_the_popup()
    {
        var errors = new List<string>();
        // Built by hand instead of through Home, because the altered scene has to be registered
        // before the start.
        using var t = new GameTestHost(settings: new Dictionary<string, string> { ["ads-countdown"] = "0.2", [HomeArrival.Setting] = "win" });
        t.Host.Log.Logged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        var root = ContentLocator.Find()!;
        // Turns the sword entry into a coin entry, so the table keeps its length and only the type
        // is wrong. The match depends on the exact spacing of the scene's JSON text.
        var scene = File.ReadAllText(Path.Combine(root, "scenes", "Home.json")).Replace("\"typeItemLottery\": \"SKILL\"", "\"typeItemLottery\": \"COIN\"", StringComparison.Ordinal);
        t.Host.Scenes.Register("Home", scene);
        GameConfig.Day = 7;
        GameConfig.CurrentLevel = 6;
        GameConfig.LevelUnlocked = 6;
        Assert.True(GameBootstrap.Start(t.Host, "Home"));
        t.Host.RunFor(1f, ShippedHome.Frame);
        // The error has to name both the scene file and the index of the bad entry, so that the
        // table can be corrected from the log alone.
        Assert.Contains(errors, e => e.Contains("scenes/Home.json", StringComparison.Ordinal) && e.Contains("listItemLotteryConfigs[4]", StringComparison.Ordinal));
        // Without the popup the home must still finish its setup, and the levels won stay
        // untouched.
        Assert.True(MainMenuManager.TryGetInstance()!.hasSettedData);
        Assert.Equal(6, GameConfig.LevelUnlocked);
    }
}
