/*
 * Exercises the older menu on the MenuYard scene: level map, daily bonus, level grid, settings
 * widgets and tutorial. Each test opens the yard with its preferences already stored, finds one
 * component and drives it by direct calls or by running simulated time. Several components share
 * stored keys such as LevelUnlock, and MapController keeps its top level in a static field, so
 * what is set before a page is shown decides what it displays.
 */
using Engine;
using Game.Core;
using Game.Core.Widgets;
using Game.Screens.Legacy;
using Pathmere;

namespace Game.Tests.Screens.Legacy;

/// <summary>The older menu's map, login bonus, level grid and debug widgets, on the shipped MenuYard.</summary>
[Collection("GameScenes")]
public class LegacyMenuTests
{
    [Fact]
    public void A_top_level_past_the_map_is_clamped_and_passed_levels_show_their_stars()
    {
        // Stars are stored under the scene name. Forest5 is button index 4, and a value of 2
        // lights the middle and left stars but not the right.
        using var run = MenuYard.Open(h => h.Prefs.SetInt("Forest5", 2));
        var map = MenuYard.Find<MapController>(run);
        // a map of the forest alone: 30 buttons
        map.mapMaker!.biomes = [map.mapMaker.biomes![0]];
        // 40 lies beyond the 30 buttons left, so showing the page must pull it back to 29, the
        // zero-based index of the last one.
        MapController.topPassedLevel = 40;
        MenuYard.Show(run, "MapPage");
        run.Run(0.2f);

        var buttons = map.MapLevelButtons;
        Assert.Equal(30, buttons.Count);
        Assert.Equal(29, MapController.topPassedLevel);
        Assert.All(buttons, b => Assert.True(b.Interactable));
        Assert.All(buttons, b => Assert.False(b.Lock!.ActiveSelf));
        Assert.Same(buttons[29], map.ActiveButton);
        Assert.False(buttons[29].MiddleStar!.ActiveSelf);
        Assert.True(buttons[4].MiddleStar!.ActiveSelf);
        Assert.True(buttons[4].LeftStar!.ActiveSelf);
        Assert.False(buttons[4].RightStar!.ActiveSelf);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_fresh_map_locks_what_is_past_the_next_level()
    {
        using var run = MenuYard.Open(h => h.Prefs.SetInt("LevelUnlock", 3));
        MenuYard.Show(run, "MapPage");
        var map = MenuYard.Find<MapController>(run);
        Assert.Equal(100, map.MapLevelButtons.Count);
        // With three levels unlocked, index 3 (the fourth level) is the next to play and index 4
        // is the first one locked.
        Assert.Same(map.MapLevelButtons[3], map.ActiveButton);
        Assert.True(map.MapLevelButtons[4].Lock!.ActiveSelf);
        Assert.False(map.MapLevelButtons[4].Interactable);
    }

    /// <summary>
    /// Levels run through 30 Forest, 20 Frozen and 20 Desert scenes, numbered from 1 in each: 45 -
    /// 30 gives Frozen15 and 51 - 50 gives Desert1. Past level 70 the result is Home.
    /// </summary>
    [Theory]
    [InlineData(1, "Forest1")]
    [InlineData(30, "Forest30")]
    [InlineData(45, "Frozen15")]
    [InlineData(51, "Desert1")]
    [InlineData(70, "Desert20")]
    [InlineData(71, "Home")]
    public void Scene_names_key_the_stars(int level, string scene) => Assert.Equal(scene, MapController.GetSceneIndex(level));

    /// <summary>
    /// The position is not simply p / length. That fits the first row (600 / 3000 = 0.2), but 750
    /// of 2000 would be 0.375 where two biomes give 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 3000f, 600f, 0.2f)]
    [InlineData(3, 3000f, 0f, 0f)]
    [InlineData(3, 3000f, 3000f, 1f)]
    [InlineData(2, 2000f, 750f, 0.5f)]
    public void The_map_scrolls_toward_the_active_button(int biomes, float length, float p, float expected) =>
        Assert.Equal(expected, MapController.ScrollPosition(biomes, length, p), 3);

    [Fact]
    public void The_marker_turns_upside_down_above_the_middle()
    {
        using var run = MenuYard.Open();
        var marker = MenuYard.Find<RotateAvatar>(run);
        marker.Group = (RectTransform)marker.Transform;
        marker.rotate = false;
        marker.Group.anchoredPosition = new(0f, 120f);
        // 120 steps of 1/60 s make two seconds, enough for the eased angle to come close to 180.
        for (var i = 0; i < 120; i++)
        {
            marker.Step(1f / 60f, i / 60f);
        }

        Assert.True(marker.topHalf);
        Assert.InRange(marker.groupAngleZ, 170f, 180f);
        // The group itself is turned by exactly 180, while groupAngleZ is still easing towards it.
        Assert.Equal(180f, marker.Group.LocalRotation);

        marker.flip = false;
        marker.Step(1f / 60f, 0f);
        Assert.False(marker.topHalf);
        Assert.Equal(0f, marker.Group.LocalRotation);
        Assert.Equal(-170f, MapMarker.DeltaAngle(170f, 0f));
        // The shorter way round is taken across the wrap: 350 to 10 is +20, not -340.
        Assert.Equal(20f, MapMarker.DeltaAngle(350f, 10f));
    }

    [Fact]
    public void The_first_bonus_pays_5000_and_the_same_day_shows_the_countdown()
    {
        using var run = MenuYard.Open();
        var bonus = MenuYard.Find<Stamina>(run);
        bonus.DailyBounus();
        Assert.True(bonus.canGetBonus);
        Assert.True(bonus.btnClam!.ActiveSelf);
        bonus.clam();
        Assert.Equal(5000f, GameConfig.Gold);
        Assert.True(bonus.imalock[0]!.ActiveSelf);
        Assert.False(bonus.imalock[1]!.ActiveSelf);

        bonus.xdaily();
        bonus.DailyBounus();
        Assert.False(bonus.canGetBonus);
        Assert.False(bonus.btnClam.ActiveSelf);
        Assert.True(bonus.textCDBonus!.GameObject.ActiveSelf);
        run.Run(0.1f);
        // An exact text can be expected only because the host runs on its own fixed clock;
        // changing its start time changes this string.
        Assert.Equal("13 : 59 : 59", bonus.textCDBonus.text);
        // A second claim on the same day must leave the 5000 untouched.
        bonus.clam();
        Assert.Equal(5000f, GameConfig.Gold);
    }

    [Fact]
    public void The_eighth_day_starts_a_new_week_on_the_first_cell()
    {
        using var run = MenuYard.Open(h =>
        {
            // Seven days are already claimed, so the next one wraps: the claimed marks are cleared
            // and the stored count becomes 1, not 8.
            h.Prefs.SetInt("DAYCOUNT", 7);
            h.Prefs.SetString("lastDay", "01/03/2027 09:00:00");
        });
        var bonus = MenuYard.Find<Stamina>(run);
        bonus.DailyBounus();
        Assert.True(bonus.canGetBonus);
        Assert.All(bonus.imalock, t => Assert.False(t!.ActiveSelf));
        Assert.Equal(bonus.day[0]!.Transform.Position, bonus.partical!.Position);
        bonus.clam();
        Assert.Equal(1, Preferences.GetInt("DAYCOUNT"));
        Assert.Equal(5000f, GameConfig.Gold);
        Assert.True(bonus.imalock[0]!.ActiveSelf);
    }

    [Fact]
    public void The_life_days_pay_lives()
    {
        using var run = MenuYard.Open(h =>
        {
            // Two days are claimed, so this is the third, which pays three lives (1 + 3 = 4) and
            // no coins.
            h.Prefs.SetInt("DAYCOUNT", 2);
            h.Prefs.SetString("lastDay", "01/03/2027 23:59:00");
            h.Prefs.SetFloat("Heart", 1f);
        });
        var bonus = MenuYard.Find<Stamina>(run);
        bonus.DailyBounus();
        bonus.clam();
        Assert.Equal(4f, GameConfig.Heart);
        Assert.Equal(0f, GameConfig.Gold);
    }

    [Fact]
    public void A_grid_cell_past_the_next_level_is_locked_and_ignores_presses()
    {
        using var run = MenuYard.Open(h => h.Prefs.SetInt("LevelUnlock", 10));
        // Keyed by level number, so two cells with the same level would throw here.
        var cells = run.Host.AllObjects.Select(o => o.GetComponent<selectLevel>()).Where(c => c != null).ToDictionary(c => c!.level);
        var twelve = cells[12]!;
        var eleven = cells[11]!;
        twelve.UpdateID();
        eleven.UpdateID();
        Assert.True(twelve.lockObj!.ActiveSelf);
        Assert.False(eleven.lockObj!.ActiveSelf);

        // Pressing the locked cell must change neither the page nor the current scene; the same
        // press on cell 11 below does both.
        twelve.selectLV();
        Assert.Equal("HomePage", Quenlit.UIManager.Instance.currentPage);
        Assert.Equal("Home", GameConfig.CurrentScene);
        eleven.selectLV();
        Assert.Equal("ReadyPage", Quenlit.UIManager.Instance.currentPage);
        Assert.Equal("Forest11", GameConfig.CurrentScene);
        Assert.Equal(11, GameConfig.CurrentLevelID);
    }

    [Fact]
    public void The_level_dropdown_lists_a_hundred_levels_and_sets_the_current_one()
    {
        using var run = MenuYard.Open();
        MenuYard.Show(run, "SettingPage");
        var dropdown = MenuYard.Find<DropdownHandlerSelectLevel>(run).dropdown!;
        Assert.Equal(100, dropdown.options.Count);
        // Options count from 0 and levels from 1, so option 36 is level 37.
        Assert.Equal("LEVEL 37", dropdown.options[36]);
        dropdown.value = 36;
        Assert.Equal(37, GameConfig.CurrentLevel);
    }

    /// <summary>
    /// Zero, negative, blank and non-numeric entries all end at 4; only 7.5 is taken as typed.
    /// </summary>
    [Theory]
    [InlineData("0", 4f)]
    [InlineData("-2", 4f)]
    [InlineData("", 4f)]
    [InlineData("abc", 4f)]
    [InlineData("7.5", 7.5f)]
    public void The_double_jump_field_takes_numbers_above_0_only(string entry, float expected)
    {
        using var run = MenuYard.Open();
        MenuYard.Find<ChangeForceJump2>(run).EndEdit(entry);
        Assert.Equal(expected, GameConfig.ValueJump2);
    }

    [Fact]
    public void A_map_entry_that_names_no_button_is_an_error_naming_file_and_field_and_is_left_out()
    {
        using var run = MenuYard.Open(h => h.Prefs.SetInt("LevelUnlock", 3));
        var map = MenuYard.Find<MapController>(run);
        // Removes one entry from the second biome. The map must report it by position and still
        // build the other 99 buttons, leaving the saved progress alone.
        map.mapMaker!.biomes![1]!.levelButtons[2] = null;
        MenuYard.Show(run, "MapPage");
        Assert.True(run.LogContains("scenes/MenuYard.json: MapMaker.biomes[1].levelButtons[2] names no level button"));
        Assert.Equal(99, map.MapLevelButtons.Count);
        Assert.Equal(3, Preferences.GetInt("LevelUnlock"));
    }

    [Fact]
    public void The_tutorial_tells_its_steps_for_2_s_and_waits_for_each_move()
    {
        using var run = MenuYard.Open();
        MenuYard.Show(run, "SettingPage");
        var tutorial = MenuYard.Find<Tutorial01>(run);
        tutorial.GameObject.SetActive(true);
        run.Run(0.1f);
        Assert.True(tutorial.step[0]!.ActiveSelf);

        // Three seconds without input must not finish the first step, because it waits for a move
        // and not only for time.
        run.Run(3f);
        Assert.False(tutorial.endstep1);
        // A short push on the axis completes the first step; it is released so that it does not
        // count towards the next one.
        run.Test.Axis(1f);
        run.Run(0.1f);
        run.Test.Axis(0f);
        Assert.True(tutorial.step[1]!.ActiveSelf);
        // 1.5 s is short of the two-second display time, and the further 0.6 s brings it to 2.1 s,
        // just past it.
        run.Run(1.5f);
        Assert.False(tutorial.endstep2);
        run.Run(0.6f);
        Assert.True(tutorial.endstep2);
        Assert.True(tutorial.step[2]!.ActiveSelf);
        Assert.False(tutorial.step[1]!.ActiveSelf);
    }
}
