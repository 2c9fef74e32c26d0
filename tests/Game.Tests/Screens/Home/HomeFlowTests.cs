/*
 * Checks what the home scene does just after entry: it shows one popup by priority, or else sets
 * the home data, which show the result of the level and the next one. Each test seeds GameConfig
 * and the static MainMenuManager fields in the fixture's callback, because the scene reads them on
 * entry. It then plays a set time, since the decision comes about 0.2 s in, and reads the panels,
 * the labels, the stored progress and the analytics events.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Screens.Home;

[Collection("GameScenes")]
public class HomeFlowTests
{
    /// <summary>
    /// Rows that meet two conditions fix the priority: gems come before the new skin, and the word
    /// before the lottery. In each row the home data are set exactly when no popup is shown.
    /// </summary>
    public static TheoryData<string, string?, bool> Chain => new()
    {
        // setup, the popup shown (null: none), whether the home data were set
        { "gems3+newskin", "Chest", false },
        { "newskin", null, true },            // the new-skin page is not placed: passed over
        { "word", "Word", false },
        { "win12", "Lottery", false },
        { "win12+word", "Word", false },
        { "home12+daily0", "Daily", false },  // the lottery follows a won level only
        { "daily0+level7", "Daily", false },
        { "daily3+claimed-yesterday", "Daily", false },
        { "daily3+claimed-today", null, true },
        { "nothing", null, true },
    };

    private static void Arrange(string setup)
    {
        // A setup such as "win12+word" applies its parts from left to right. A part without a
        // case, such as "nothing", changes no state, so a misspelt one would go unnoticed.
        foreach (var part in setup.Split('+'))
        {
            switch (part)
            {
                case "gems3": GameConfig.NumberGems = 3; break;
                case "newskin": GameConfig.NewSkinID = 5; break;
                case "word": MainMenuManager.isWordComplete = true; break;
                case "win12": GameConfig.CurrentLevel = 12; MainMenuManager.isWin = true; break;
                // isWin stays true here, so it is isHome that keeps the lottery away and lets the
                // daily popup through.
                case "home12": GameConfig.CurrentLevel = 12; MainMenuManager.isWin = true; MainMenuManager.isHome = true; break;
                case "daily0": GameConfig.Day = 0; break;
                case "level7": GameConfig.CurrentLevel = 7; break;
                case "daily3": GameConfig.Day = 3; break;
                // FirstDay holds the date number of a claim: one day back makes the next claim
                // due, today's does not.
                case "claimed-yesterday": GameConfig.FirstDay = DailyDate.Today - 1; break;
                case "claimed-today": GameConfig.FirstDay = DailyDate.Today; break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Chain))]
    public void One_popup_by_priority_else_the_home_data(string setup, string? popup, bool homeData)
    {
        using var f = new HomeFixture(() => Arrange(setup));
        // With the fixture's first frame this reaches about 0.17 s, just short of the decision;
        // the next 0.1 s passes it.
        f.Host.RunFor(0.15f, HomeFixture.Frame);
        Assert.False(f.Menu.hasSettedData);
        Assert.All(HomeFixture.AllPopups, p => Assert.False(f.Active("Canvas/Popups/" + p)));

        f.Host.RunFor(0.1f, HomeFixture.Frame);
        foreach (var p in HomeFixture.AllPopups)
        {
            Assert.Equal(p == popup, f.Active("Canvas/Popups/" + p));
        }

        Assert.Equal(homeData, f.Menu.hasSettedData);
        // Showing the word popup uses up its flag, so the same word is not announced again at the
        // next entry.
        if (popup == "Word")
        {
            Assert.False(MainMenuManager.isWordComplete);
        }
    }

    [Fact]
    public void Popups_not_placed_in_the_scene_are_passed_over()
    {
        // Gems and word both ask for a popup that is not placed, and the daily one is not due with
        // Day at 7, so the home data follow. The word flag survives because its popup was never
        // shown.
        using var f = new HomeFixture(() => { GameConfig.NumberGems = 3; MainMenuManager.isWordComplete = true; }, popups: ["Daily"]);
        f.Host.RunFor(0.3f, HomeFixture.Frame);
        Assert.True(f.Menu.hasSettedData);
        Assert.True(MainMenuManager.isWordComplete);
    }

    [Fact]
    public void The_daily_rule_counts_dates_across_the_new_year()
    {
        // Claimed on 31 December, the next claim is due on 1 January, though its day of the year is smaller.
        using var f = new HomeFixture(() =>
        {
            // The clock is set before the scene loads, so the daily check already sees the new
            // year. The day of the year falls from 365 to 1 here, while the date numbers must
            // still rise.
            Platform.DeviceFacts.Of(EngineHost.Current).Clock = () => new DateTime(2027, 1, 1, 9, 0, 0);
            GameConfig.FirstDay = DailyDate.Of(new DateTime(2026, 12, 31, 20, 0, 0));
            GameConfig.Day = 3;
        });
        f.Host.RunFor(0.3f, HomeFixture.Frame);
        Assert.True(f.Active("Canvas/Popups/Daily"));
    }

    /// <summary>
    /// The limit is strict: 900 coins bring the play button, 901 bring the double box, which offers
    /// 2 * 901 = 1802.
    /// </summary>
    [Theory]
    [InlineData(900, false)]
    [InlineData(901, true)]
    public void The_double_box_needs_more_than_900_coins(int gold, bool offered)
    {
        using var f = new HomeFixture(() =>
        {
            GameConfig.CurrentLevel = 13;
            GameConfig.LevelUnlocked = 13;
            MainMenuManager.isWin = true;
            MainMenuManager.collectedWinGold = gold;
        });
        f.Host.RunFor(0.3f, HomeFixture.Frame);
        Assert.True(f.Active("Canvas/Completed"));
        Assert.False(f.Active("Canvas/Failed"));
        Assert.Equal(offered, f.Active("Canvas/Completed/X2"));
        Assert.Equal(!offered, f.Active("Canvas/Play"));
        if (offered)
        {
            Assert.Equal("+1802", f.TextOf("Canvas/Completed/X2/Text"));
        }

        Assert.Equal("Next\n<size=30>Level 14</size>", f.TextOf("Canvas/Play/Label"));
        // The completion event carries the level found on entry, 13, and only then does
        // CurrentLevel become LevelUnlocked + 1 = 14.
        Assert.Equal(14, GameConfig.CurrentLevel);
        Assert.Single(f.Sink.Find("Lv_Com13"));
        Assert.Equal("true", f.Sink.Find("level_end").Single()["success"]);

        // Tap-to-play comes 3 s after the result (set 0.2 s after entry).
        f.Host.RunFor(2.8f, HomeFixture.Frame);
        // About 3.12 s have been played by now and the button is due near 3.2 s; the next 0.2 s
        // crosses that point.
        Assert.False(f.Active("Canvas/TapToPlay"));
        f.Host.RunFor(0.2f, HomeFixture.Frame);
        Assert.Equal(offered, f.Active("Canvas/TapToPlay"));
        if (offered)
        {
            Assert.Equal("Level 14", f.TextOf("Canvas/TapToPlay/Label"));
        }

        // The win coins were flown in and counted once for the achievements.
        f.Host.RunFor(2f, HomeFixture.Frame);
        Assert.Equal(gold, GameConfig.Gold);
        Assert.Equal(gold, GameConfig.TotalCoinCollected);
        Assert.True(f.Active("Canvas/Confetti"));
    }

    [Fact]
    public void A_second_home_data_call_in_a_visit_changes_nothing()
    {
        using var f = new HomeFixture(() =>
        {
            GameConfig.LevelUnlocked = 4;
            GameConfig.CurrentLevel = 5;
            MainMenuManager.isWin = true;
            MainMenuManager.collectedWinGold = 400;
        });
        f.Host.RunFor(0.3f, HomeFixture.Frame);
        Assert.Equal(5, GameConfig.CurrentLevel);
        // Raising the unlocked level makes a repeated pass visible: it would set CurrentLevel to
        // 10, change the label, and send the event and count the coins a second time.
        GameConfig.LevelUnlocked = 9;
        f.Menu.SetHomeData();
        f.Host.RunFor(4f, HomeFixture.Frame);
        Assert.Equal(5, GameConfig.CurrentLevel);
        Assert.Equal("Next\n<size=30>Level 5</size>", f.TextOf("Canvas/Play/Label"));
        Assert.Single(f.Sink.Find("Lv_Com5"));
        Assert.Equal(400, GameConfig.Gold);
        Assert.Equal(400, GameConfig.TotalCoinCollected);
    }

    [Fact]
    public void Coming_home_without_a_result_shows_the_play_button_and_counts_no_coins_again()
    {
        using var f = new HomeFixture(() =>
        {
            GameConfig.LevelUnlocked = 7;
            // isHome outranks the win and its 500 coins: no result panel appears and no gold is
            // added, though CurrentLevel still becomes 7 + 1 = 8.
            MainMenuManager.isHome = true;
            MainMenuManager.isWin = true;
            MainMenuManager.collectedWinGold = 500;
        });
        f.Host.RunFor(4f, HomeFixture.Frame);
        Assert.True(f.Active("Canvas/Play"));
        Assert.False(f.Active("Canvas/Completed"));
        Assert.False(f.Active("Canvas/TapToPlay"));
        Assert.True(f.Active("Canvas/SelectLevel"));
        Assert.Equal(8, GameConfig.CurrentLevel);
        Assert.Equal(0, GameConfig.Gold);
        Assert.Equal(0, GameConfig.TotalCoinCollected);
    }

    [Fact]
    public void A_lost_level_shows_the_failed_panel()
    {
        // With neither isWin nor isHome set, the entry counts as a loss, and no level_end event is
        // sent from here.
        using var f = new HomeFixture(() => GameConfig.CurrentLevel = 3);
        f.Host.RunFor(0.3f, HomeFixture.Frame);
        Assert.True(f.Active("Canvas/Failed"));
        Assert.False(f.Active("Canvas/Completed"));
        Assert.Empty(f.Sink.Find("level_end"));
    }
}
