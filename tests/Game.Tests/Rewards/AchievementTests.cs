/*
 * Plays the achievements page of the home screen and checks a goal from progress to payment. Tests
 * open the page through RewardHome.Open, whose callback sets the saved progress beforehand, then
 * find a row by its goal text and drive it with Init, UpdateAchievement or
 * CollectRewardButtonClick. GameConfig holds the progress, coins and completed goals, and the rows
 * and the home screen's reward notice are checked against it.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;

namespace Game.Tests.Rewards;

/// <summary>The achievements page of the shipped home: progress, completion, one payment a goal.</summary>
[Collection("GameScenes")]
public class AchievementTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Rows are found by their text and not by position, because a goal that can be collected moves
    /// within the list. First throws if no row has that text.
    /// </summary>
    private static AchievementItemController Row(GameTestHost t, string info) =>
        RewardHome.Page<AchievementsPanel>(t).listAchievementItemControllers.First(r => r.achievementInfo?.infomation == info);

    [Fact]
    public void A_counter_past_its_target_shows_it_with_a_full_bar_and_completes_the_goal()
    {
        using var t = RewardHome.Open("AchievementPage", () => GameConfig.LevelUnlocked = 150);
        var row = Row(t, "Win 20 levels");
        // The row is set up again with a target of 100 under the same goal text. With 150 levels
        // unlocked the label shows the real count, 150/100, while the bar stops at its full width.
        row.Init(new AchievementInfo { typeAchievement = TypeAchievement.CompleteTheLevel, infomation = "Win 20 levels", valueToComplete = 100, valueReward = 5 });
        Assert.Equal("150/100", row.progressValueText!.text);
        Assert.Equal(AchievementItemController.maxWidthLineProgress, row.progressFillImage!.sizeDelta.X);
        Assert.True(GameConfig.IsCompleteAchievement("Win 20 levels"));
        Assert.True(row.collectRewardButton!.GameObject.ActiveSelf);
        Assert.True(HomeSkinUI.Instance.IsAchivemenRewardAvailable());
    }

    /// <summary>
    /// The page opens at level 2, short of the goal, and the level is then raised to 5. The refresh
    /// that first meets the target shows the buttons on the gray frame, and it takes one more for
    /// the check and the blue frame, so the number of UpdateAchievement calls matters here.
    /// </summary>
    [Fact]
    public void The_first_refresh_at_the_target_shows_the_buttons_on_gray_and_the_next_the_check_on_blue()
    {
        using var t = RewardHome.Open("AchievementPage", () => GameConfig.LevelUnlocked = 2);
        var row = Row(t, "Win 5 levels");
        GameConfig.LevelUnlocked = 5;
        row.UpdateAchievement();
        Assert.Equal("rewards/row_gray", row.frameDisplayImage!.sprite!.Name);
        Assert.True(row.collectX2RewardButton!.GameObject.ActiveSelf);
        Assert.False(row.checkIconObj!.ActiveSelf);
        row.UpdateAchievement();
        Assert.Equal("rewards/row_blue", row.frameDisplayImage.sprite!.Name);
        Assert.True(row.checkIconObj.ActiveSelf);
    }

    [Fact]
    public void A_goal_pays_once_and_a_second_press_finds_it_collected()
    {
        using var t = RewardHome.Open("AchievementPage", () => GameConfig.LevelUnlocked = 5);
        var row = Row(t, "Win 5 levels");
        // A goal waiting to be collected is expected at the top of the list.
        Assert.Same(row.Transform, row.Transform.Parent!.GetChild(0));
        row.CollectRewardButtonClick(false);
        // No frame runs between the two presses, so the second must be refused by state already
        // set in the first, not by the button being hidden later. A double payment would leave
        // 1000 coins instead of 500.
        row.CollectRewardButtonClick(false);
        t.Host.RunFor(3f, Frame);
        Assert.Equal(500f, GameConfig.Gold);
        Assert.Equal("COMPLETED", row.progressValueText!.text);
        Assert.True(row.completedText!.ActiveSelf);
        Assert.False(row.collectRewardButton!.GameObject.ActiveSelf);
        Assert.False(HomeSkinUI.Instance.IsAchivemenRewardAvailable());
    }

    [Fact]
    public void A_first_boss_kill_completes_its_goal()
    {
        // The kill is saved before the page opens, and the goal must count as completed without
        // any refresh from the test.
        using var t = RewardHome.Open("AchievementPage", () => GameConfig.SetEnemyFirstKill(EnemyName.B1, 1));
        Assert.True(Row(t, "Beat the boss of level 10").IsRewardCompleted());
    }

    [Fact]
    public void The_shipped_goals_load_without_a_fault_and_a_goal_without_a_key_is_named()
    {
        using var t = RewardHome.Open("AchievementPage");
        Assert.Equal(0, t.Host.Log.ErrorCount);
        var asset = new AchievementAsset { listAchievementInfo = [new AchievementInfo { infomation = " ", valueToComplete = 1 }] };
        // A text of blanks counts as empty. Index 1 lies past the single entry, and Problem must
        // report it as missing and not throw.
        Assert.Equal("data/AchievementAsset.json: listAchievementInfo[0].infomation: empty", asset.Problem(0));
        Assert.Equal("data/AchievementAsset.json: listAchievementInfo[1]: missing", asset.Problem(1));
    }
}
