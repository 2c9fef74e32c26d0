/*
 * Covers the box that opens on Home after a level completes a word. Start-up is told of a word
 * arrival through a launch setting, and the popup is then found among the active objects. Only
 * makes the random draw predictable by rewriting the rates, after which GetReward hands out the
 * prize directly and the offer buttons are checked.
 */
using Game.Core;
using Game.Rewards;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The shipped home's word box after a level completed a word.</summary>
[Collection("GameScenes")]
public class WordBoxTests
{
    private static GameTestHost Home(Action? more = null) => ShippedHome.Start(() =>
    {
        // Word ids start at 1, so id 3 is entry 2 of ListWordInGame, which the first test checks.
        GameConfig.CurrentIDWordIngame = 3;
        more?.Invoke();
    }, more: new Dictionary<string, string> { [HomeArrival.Setting] = "word" });

    private static WordCompletedController Popup(GameTestHost t) =>
        t.Host.AllObjects.Select(o => o.GetComponent<WordCompletedController>()).Single(c => c != null && c.GameObject.ActiveInHierarchy)!;

    /// <summary>Makes every draw give the table's first entry of <paramref name="kind"/>, paying <paramref name="values"/> when given.</summary>
    private static void Only(WordCompletedController box, TypeItem kind, int[]? values = null)
    {
        var entry = box.listItemConfigs.First(e => e.typeItem == kind);
        foreach (var c in box.listItemConfigs)
        {
            // One entry at rate 1 and the rest at 0 leaves the draw a single possible outcome.
            c.rate = c == entry ? 1f : 0f;
        }

        // Passing null keeps the prize values the scene came with.
        entry.valueReward = values ?? entry.valueReward;
    }

    [Fact]
    public void A_sword_with_every_sword_owned_pays_the_stand_by_coins_and_offers_their_double()
    {
        using var t = Home(() =>
        {
            foreach (var s in GameConfig.skillDefaults)
            {
                GameConfig.UnlockSkill(s);
            }
        });
        var box = Popup(t);
        Assert.Equal(GameConfig.ListWordInGame[2], box.wordDisplayText!.text);
        Only(box, TypeItem.SKILL);
        // Entry 1 is the coin fallback used when no sword is left to give. Paying 300 makes the ad
        // offer 2 x 300, shown as +600.
        box.listItemConfigs[1].valueReward = [300];
        box.GetReward(firstWord: false);
        Assert.Equal(300f, GameConfig.Gold);
        Assert.Same(box.listItemConfigs[1], box.typeItemReward);
        Assert.True(box.getWithAdsButton!.ActiveSelf);
        Assert.Equal("+600", box.adsRewardValueText!.text);
    }

    [Fact]
    public void After_a_sword_no_thanks_offers_a_second_box_for_an_ad_and_then_closes()
    {
        using var t = Home();
        var box = Popup(t);
        Only(box, TypeItem.SKILL);
        box.GetReward(firstWord: false);
        Assert.True(GameConfig.IsUnlockedSkill(box.valueReward));
        Assert.Equal(box.valueReward, GameConfig.SelectedSkill);
        Assert.False(box.getWithAdsButton!.ActiveSelf);
        Assert.True(box.noThanksButton!.ActiveSelf);

        // The first press does not close the box; it swaps the free open button for one that costs
        // an ad. Only the second press, after 3.2 s, closes it.
        box.NoThanksButtonClick();
        Assert.True(box.openWithAdsButton!.ActiveSelf);
        Assert.False(box.openButton!.ActiveSelf);
        t.Host.RunFor(3.2f, ShippedHome.Frame);
        box.NoThanksButtonClick();
        t.Host.RunFor(1f, ShippedHome.Frame);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(MainMenuManager.TryGetInstance()!.hasSettedData);
    }

    /// <summary>
    /// The ad adds twice the prize on top of the prize itself: 30 s of magnet becomes 30 + 60 = 90
    /// s, and 2 hearts become 2 + 4 = 6.
    /// </summary>
    [Theory]
    [InlineData(TypeItem.MAGNET, 30, "+60s", 60f)] // magnet seconds double as seconds
    [InlineData(TypeItem.HEART, 2, "+4", 4f)]
    public void The_double_offer_flies_twice_the_prize_more(TypeItem kind, int value, string label, float more)
    {
        using var t = Home();
        var box = Popup(t);
        Only(box, kind, [value]);
        var before = kind == TypeItem.MAGNET ? GameConfig.MagnetTime : GameConfig.Heart;
        box.GetReward(firstWord: false);
        Assert.Equal(label, box.adsRewardValueText!.text);
        box.GetWithAdsButtonClick();
        // Six seconds cover the ad, the flight of the items and the no-thanks timer.
        t.Host.RunFor(6f, ShippedHome.Frame);
        var after = kind == TypeItem.MAGNET ? GameConfig.MagnetTime : GameConfig.Heart;
        Assert.Equal(before + value + more, after);
        Assert.False(box.getWithAdsButton!.ActiveSelf);

        // The no-thanks timer ran out after the ad: the way on still says so.
        Assert.Equal("Continues", box.noThanksButton!.Transform.GetChild(0).GetComponent<Engine.Text>()!.text);
    }

    [Fact]
    public void A_skin_prize_gets_no_double_offer()
    {
        using var t = Home();
        var box = Popup(t);
        // The skin entry is appended last, so SkipLast(1) zeroes the others and leaves it as the
        // only possible draw.
        box.listItemConfigs.Add(new ItemRewardConfig { typeItem = TypeItem.SKIN, rate = 1f, valueReward = [13] });
        foreach (var c in box.listItemConfigs.SkipLast(1))
        {
            c.rate = 0f;
        }

        box.GetReward(firstWord: false);
        Assert.Equal(13, GameConfig.SelectedSkin);
        Assert.False(box.getWithAdsButton!.ActiveSelf);
        Assert.True(box.noThanksButton!.ActiveSelf);
    }
}
