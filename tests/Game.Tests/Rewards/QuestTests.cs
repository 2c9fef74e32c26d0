/*
 * Tests QuestBook mostly through Preferences, where the drawn item, the counters, the claim
 * states, the points and the opened boxes are kept. A track's state is 0 while open, 1 when ready
 * and 2 once claimed; Refresh works out readiness from the counter, and Claim and OpenBox pay gold
 * and change the points. Draw stores the day that DueForReset later compares with, and ResetDay
 * clears the daily part. The last test loads an altered menu scene to check how a short text table
 * is reported.
 */
using System.Text.Json.Nodes;
using Game.Core;
using Game.Rewards.Quests;
using Game.Tests.Levels;
using Game.Tests.Screens.Legacy;

namespace Game.Tests.Rewards;

/// <summary>The older daily missions: readiness from the stored counters, claims, gift boxes and the daily redraw.</summary>
[Collection("GameScenes")]
public class QuestTests
{
    private static GameTestHost Store() => new();

    [Theory]
    [InlineData(0, 3, "collectRedDiamond", 4, true, "4/4")]
    [InlineData(0, 3, "collectRedDiamond", 3, false, "3/4")]
    [InlineData(2, 8, "win", 7, true, "7/7")]
    [InlineData(2, 9, "win", 7, false, "7/8")]
    [InlineData(1, 10, "collectGold", 600, true, "600/600")]
    public void A_track_is_ready_once_its_counter_passes_the_bound(int track, int item, string counter, int value, bool ready, string progress)
    {
        using var t = Store();
        Preferences.SetInt(QuestBook.DrawnKeys[track], item);
        // The gold counter is stored as a float and the others as ints, so it has to be written
        // with the matching setter.
        if (counter == QuestBook.CollectGoldKey)
        {
            Preferences.SetFloat(counter, value);
        }
        else
        {
            Preferences.SetInt(counter, value);
        }

        Assert.True(QuestBook.Refresh(track, out var isReady, out var text));
        Assert.Equal(ready, isReady);
        Assert.Equal(progress, text);
        Assert.Equal(ready ? 1 : 0, QuestBook.State(track));
    }

    [Fact]
    public void A_claimed_track_stays_claimed_and_an_item_outside_the_table_changes_nothing()
    {
        using var t = Store();
        Preferences.SetInt("nhanQuestE", 6);
        Preferences.SetInt("win", 5);
        Preferences.SetInt("questE", 2);
        Assert.True(QuestBook.Refresh(0, out var ready, out _));
        Assert.False(ready);
        // Five wins do not make the track ready, and Refresh must not lower the claimed state 2 to
        // 0.
        Assert.Equal(2, QuestBook.State(0));

        // Item 15 lies past 13, the highest that a draw gives track 2, so Refresh returns false
        // and leaves the state alone.
        Preferences.SetInt("nhanQuestH", 15);
        Assert.False(QuestBook.Refresh(2, out _, out _));
        Assert.Equal(0, QuestBook.State(2));
    }

    [Fact]
    public void The_claim_that_leaves_all_three_claimed_adds_two_points()
    {
        using var t = Store();
        QuestBook.Claim(0);
        QuestBook.Claim(2);
        // Each claim adds 2 points. The third adds its own 2 and the bonus of 2, which makes 8,
        // whichever track comes last.
        Assert.Equal(4, QuestBook.Point);
        QuestBook.Claim(1);
        Assert.Equal(4 + 2 + 2, QuestBook.Point);
        Assert.Equal(900f, GameConfig.Gold);
    }

    [Theory]
    [InlineData(44, false)]
    [InlineData(45, true)]
    public void Box_3_opens_at_45_points_and_starts_the_points_over(int points, bool opens)
    {
        using var t = Store();
        Preferences.SetInt("point", points);
        // Box 0 is marked as opened so that the test can see box 3 clear the mark along with the
        // points; at 44 points both must stay.
        Preferences.SetInt("boxQua0", 1);
        Assert.Equal(opens, QuestBook.OpenBox(3));
        Assert.Equal(opens ? 5000f : 0f, GameConfig.Gold);
        Assert.Equal(opens ? 0 : points, QuestBook.Point);
        Assert.Equal(opens ? 0 : 1, Preferences.GetInt("boxQua0"));
        Assert.False(QuestBook.OpenBox(-1));
        Assert.False(QuestBook.OpenBox(4));
    }

    [Fact]
    public void Quests_are_drawn_again_at_the_first_midnight_after_the_draw()
    {
        using var t = Store();
        var draw = new DateTime(2027, 1, 4, 10, 0, 0);
        Assert.True(QuestBook.DueForReset(draw, out var first));
        Assert.True(first);
        QuestBook.Draw(draw);
        // The midnight that began the day of the draw is stored, not 10:00. That is why 23:59:59
        // is still too early and 00:00:00 on the next day is due.
        Assert.Equal("01/04/2027 00:00:00", Preferences.GetString(QuestBook.LastQuestKey));
        // The draw is random, so only its range can be checked, with both ends allowed.
        Assert.InRange(QuestBook.Drawn(0), 0, 10);
        Assert.InRange(QuestBook.Drawn(2), 0, 13);
        Assert.False(QuestBook.DueForReset(new DateTime(2027, 1, 4, 23, 0, 0), out _));
        Assert.False(QuestBook.DueForReset(new DateTime(2027, 1, 4, 23, 59, 59), out _));
        Assert.True(QuestBook.DueForReset(new DateTime(2027, 1, 5, 0, 0, 0), out first));
        Assert.False(first);

        Preferences.SetInt("win", 3);
        Preferences.SetInt("questH", 2);
        Preferences.SetInt("point", 9);
        // Here first is false, as a draw is already stored: the counters and states go back to 0
        // but the 9 points are kept.
        QuestBook.ResetDay(first);
        Assert.Equal(0, Preferences.GetInt("win"));
        Assert.Equal(0, QuestBook.State(2));
        Assert.Equal(9, QuestBook.Point);
    }

    [Fact]
    public void A_short_quest_text_table_is_an_error_naming_file_and_field()
    {
        var root = ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder");
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "scenes", "MenuYard.json")))!;
        // Only the parsed copy is changed, and the content file on disk stays as it is.
        Mission(scene)!["textQuestH"] = new JsonArray("Only one");
        var json = scene.ToJsonString();
        using var t = new GameTestHost();
        t.LoadScene("MenuYard", json);
        t.Host.RunFor(0.1f, GameTestHost.Frame);
        // The faulty table is reported once the mission page is opened, which the Stamina
        // component does.
        t.Host.AllObjects.Select(o => o.GetComponent<Game.Screens.Legacy.Stamina>()).First(c => c != null)!.DailyMission();
        t.Host.RunFor(0.1f, GameTestHost.Frame);
        Assert.Contains(t.Host.Log.Entries, e => e.Text.Contains("scenes/MenuYard.json: dailyMission.textQuestH", StringComparison.Ordinal));
    }

    /// <summary>
    /// Searches depth first and returns the first object whose type is "dailyMission", or null if
    /// there is none. The node returned is part of the tree, so a change to it shows up when the
    /// whole scene is written out.
    /// </summary>
    private static JsonObject? Mission(JsonNode node)
    {
        switch (node)
        {
            // This guarded case has to come before the plain JsonObject one, which would otherwise
            // take the match and search only its children.
            case JsonObject o when o["type"]?.GetValue<string>() == "dailyMission":
                return o;
            case JsonObject o:
                foreach (var (_, v) in o)
                {
                    if (v is not null && Mission(v) is { } found)
                    {
                        return found;
                    }
                }

                return null;
            case JsonArray a:
                foreach (var v in a)
                {
                    if (v is not null && Mission(v) is { } found)
                    {
                        return found;
                    }
                }

                return null;
            default:
                return null;
        }
    }
}
