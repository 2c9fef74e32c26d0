/*
 * Checks how coins reach the player, through the fly-in effect and through the buttons of the
 * result popup. The fly-in tests call ShowItemsUI directly; the defeat tests start from LostDuel,
 * which plays a real duel until the popup is up, and the victory test sets the manager's flags and
 * calls ShowResult. After a defeat the pending coins in CurrentGoldEarnStep are cleared before
 * Gold has received them all, so the tests check the two separately, with about four seconds of
 * play in between.
 */
using Game.Core;
using Game.Duel;
using Vexlar;

namespace Game.Tests.Duel;

[Collection("GameScenes")]
public class DuelRewardTests
{
    /// <summary>
    /// The value is split over the icons, one UpdateCoin per icon flown. 15000 over 10 makes 1500
    /// each; 5 coins fill only 5 icons; 1234 over 10 makes 123 each with 4 left over, and that
    /// remainder must still be credited.
    /// </summary>
    [Theory]
    [InlineData(10, 15000, 10)]
    [InlineData(10, 5, 5)]
    [InlineData(10, 1234, 10)]
    public void The_fly_in_credits_exactly_the_badges_number(int icons, int value, int flown)
    {
        using var f = new DuelFixture();
        var start = GameConfig.Gold;
        var credits = 0;
        EventDispatcher.RegisterListener(EventID.UpdateCoin, (_, _) => credits++);
        var done = false;
        f.Effects.ShowItemsUI(TypeItem.COIN, icons, value, () => done = true);
        f.Run(0.1f);
        // The badge is told from the flying icons by having a child, its text. Single also fails
        // the test if two badges are up at once.
        var badge = f.Effects.itemRewardUIRect!.Transform.Children.Select(c => c.GameObject)
            .Single(g => g.ActiveSelf && g.Transform.Children.Count > 0);
        Assert.Equal("+" + value, badge.Transform.Children[0].GetComponent<Text>()!.text);
        Assert.True(f.Effects.rewardItemPanel!.ActiveSelf);

        f.Run(4f);
        Assert.True(done);
        Assert.Equal(start + value, GameConfig.Gold);
        Assert.Equal(flown, credits);
        Assert.False(f.Effects.rewardItemPanel.ActiveSelf);
    }

    [Fact]
    public void Nothing_to_credit_still_calls_back_and_overlapping_rewards_share_the_panel()
    {
        using var f = new DuelFixture();
        var calls = new List<string>();
        f.Effects.ShowItemsUI(TypeItem.COIN, 10, 0, () => calls.Add("zero"));
        f.Run(0.5f);
        f.Effects.ShowItemsUI(TypeItem.COIN, 10, 1000, () => calls.Add("coins"));
        f.Run(1f);
        // At 1.5 s the empty reward has called back, yet the panel stays for the coins that
        // started at 0.5 s. The panel may close only when the last running reward is done.
        Assert.Equal(["zero"], calls);
        Assert.True(f.Effects.rewardItemPanel!.ActiveSelf);
        f.Run(2.5f);
        Assert.Equal(["zero", "coins"], calls);
        Assert.False(f.Effects.rewardItemPanel.ActiveSelf);
        Assert.Equal(1000f, GameConfig.Gold);
    }

    /// <summary>
    /// With 0 pending there is nothing to double, so only replay is offered. With 700 the doubling
    /// button shows +1400, and the no-thanks button stays hidden at first, to appear within the
    /// next 3.1 s.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(700, false, true, true)]
    public void A_defeat_offers_replay_when_nothing_is_pending_else_the_coin_buttons(int pending, bool replay, bool doubling, bool noThanksLater)
    {
        using var f = LostDuel(pending);
        var r = f.Result;
        Assert.Equal("DEFEAT", r.resultTitleText!.text);
        Assert.Equal("LEVEL 1", r.levelText!.text);
        Assert.Equal("+" + pending, r.currentCoinEarnStepValueText!.text);
        Assert.Equal("+" + (2 * pending), r.xRewardCoinValueBtnText!.text);
        Assert.Equal(replay, r.replayButton!.GameObject.ActiveSelf);
        Assert.Equal(doubling, r.x2CoinRewardButton!.GameObject.ActiveSelf);
        Assert.False(r.noThanksButton!.GameObject.ActiveSelf);
        f.Run(3.1f);
        Assert.Equal(noThanksLater, r.noThanksButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Replay_after_a_defeat_with_nothing_pending_returns_to_the_fight_screen()
    {
        using var f = LostDuel(pending: 0);
        f.Result.replayButton!.Invoke();
        // No frame runs between the press and these checks, so replay has to take effect within
        // the click itself.
        Assert.Contains(f.Events, e => e.Id == EventID.FendraxModeReplayLevel);
        Assert.False(f.Screen.resultPanel!.ActiveSelf);
        Assert.True(f.Screen.fightButton!.interactable);
    }

    [Fact]
    public void A_defeat_pays_its_pending_coins_once_through_no_thanks()
    {
        using var f = LostDuel(pending: 700);
        var r = f.Result;
        PressNoThanksTwice(f);
        // The pending coins are already cleared here, which is why the second press finds nothing
        // more to pay.
        Assert.Equal(0, GameConfig.CurrentGoldEarnStep);

        // A shown interstitial adds the facade's own coin bonus; the popup pays the 700 on top, once.
        var afterAd = GameConfig.Gold;
        f.Run(4f);
        Assert.Equal(afterAd + 700f, GameConfig.Gold);
        Assert.Single(f.Events, e => e.Id == EventID.FendraxModeReplayLevel);
    }

    [Fact]
    public void The_doubling_ad_credits_exactly_twice_the_pending_coins()
    {
        using var f = LostDuel(pending: 900);
        f.Result.x2CoinRewardButton!.Invoke();
        f.Run(1f);
        // The reward event comes before the close event, and the coins are checked only after
        // both.
        f.Ads!.M.RewardAdRewardedEvent("test");
        f.Ads.M.RewardAdCloseEvent("test");
        Assert.Equal(0, GameConfig.CurrentGoldEarnStep);
        f.Run(4f);
        Assert.Equal(1800f, GameConfig.Gold);
        // This way out of a defeat posts FendraxModeNextLevel, whereas no-thanks and replay post
        // FendraxModeReplayLevel.
        Assert.Contains(f.Events, e => e.Id == EventID.FendraxModeNextLevel);
        Assert.False(f.Screen.resultPanel!.ActiveSelf);
    }

    /// <summary>
    /// A win has already raised the stored level, so the popup prints one less. The sword offer
    /// goes by the stored number: 3 brings an offer under the title LEVEL 2, while 4 brings none.
    /// With no locked sword left, 3 brings none either.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    public void A_victory_pays_at_once_and_offers_a_locked_sword_every_third_level(int storedLevel, bool allSwords, bool offered)
    {
        using var f = new DuelFixture(withAds: true, before: () =>
        {
            GameConfig.FendraxCurrentLevel = storedLevel;
            GameConfig.CurrentGoldEarnStep = 2500;
            if (allSwords)
            {
                // Sword ids run from 1 to SwordCount inclusive; 0 in swordID means that no sword
                // is offered.
                for (var i = 1; i <= FendraxResultPanel.SwordCount; i++)
                {
                    GameConfig.UnlockSkill(i);
                }
            }
        });
        f.Manager.isWin = true;
        f.Manager.isLose = false;
        f.Screen.ShowResult();
        f.Run(0.1f);

        var r = f.Result;
        Assert.Equal("VICTORY", r.resultTitleText!.text);
        Assert.Equal("LEVEL " + (storedLevel - 1), r.levelText!.text);
        // The victory coins are in Gold 0.1 s after the popup opens, before any button is pressed.
        Assert.Equal(2500f, GameConfig.Gold);
        Assert.Equal(0, GameConfig.CurrentGoldEarnStep);
        Assert.Equal(offered, r.swordItem!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(offered, r.swordID != 0);
        Assert.Contains(r.coinAdsRewardValue, GameConfig.CoinAdsRewardWinClashMode);
        if (!offered)
        {
            return;
        }

        Assert.False(GameConfig.IsUnlockedSkill(r.swordID));
        r.getAdsRewardButton!.Invoke();
        f.Run(1f);
        f.Ads!.M.RewardAdRewardedEvent("test");
        f.Ads.M.RewardAdCloseEvent("test");
        // The sword is unlocked and selected as soon as the ad closes; the ad's coins are checked
        // four seconds later, on top of the 2500.
        Assert.True(GameConfig.IsUnlockedSkill(r.swordID));
        Assert.Equal(r.swordID, GameConfig.SelectedSkill);
        f.Run(4f);
        Assert.Equal(2500f + r.coinAdsRewardValue, GameConfig.Gold);
        Assert.Contains(f.Events, e => e.Id == EventID.FendraxModeNextLevel);
    }

    [Fact]
    public void The_defeats_coin_burst_keeps_clear_of_the_popups_texts()
    {
        using var f = LostDuel(pending: 700);
        var r = f.Result;
        PressNoThanksTwice(f);

        // The text rectangles are measured once, before the burst is stepped through. Empty texts
        // and the objects named Shade are left out.
        var texts = r.GameObject.GetComponentsInChildren<Text>()
            .Where(t => t.text.Length > 0 && t.GameObject.Name != "Shade")
            .Select(t => (t.text, Rect: ScreenRect(t.GameObject))).ToList();
        Assert.NotEmpty(texts);
        var burstSeen = 0;
        for (var i = 0; i < 150; i++)
        {
            f.Host.RunFrame(DuelFixture.Frame);
            // The pieces are looked up again in each of the 150 frames, 2.5 s in all, because they
            // appear, move and vanish during the burst.
            var burst = f.Host.AllObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<Image>() is { } img && img.sprite?.Art is "ui/coin" or "ui/ring"
                && (o.Transform.Parent?.Name == "RewardSpot" || o.Name == "CoinItemCollectVFX"));
            foreach (var piece in burst)
            {
                burstSeen++;
                var rect = ScreenRect(piece);
                foreach (var (text, at) in texts)
                {
                    Assert.False(rect.Overlaps(at), $"{piece.Name} at {rect} covers the text '{text}' at {at}");
                }
            }
        }

        // Without this check the test would pass when the filter above matches no object at all.
        Assert.True(burstSeen > 0);
    }

    /// <summary>A UI object's rectangle on the canvas, scale included.</summary>
    private static RectF ScreenRect(GameObject go)
    {
        var rt = (RectTransform)go.Transform;
        var r = rt.rect;
        var m = rt.WorldMatrix;
        // Two opposite corners are transformed and then sorted, so a mirrored object still gets a
        // positive size: with scale -1, local x 0 to 10 becomes -10 to 0, width 10. Two corners
        // are enough as long as the object is not tilted.
        var a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X, r.Y), m);
        var b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.XMax, r.YMax), m);
        var min = System.Numerics.Vector2.Min(a, b);
        var max = System.Numerics.Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A duel lost at step 3 with the given coins pending, run until the result popup is up.</summary>
    private static DuelFixture LostDuel(int pending)
    {
        // Strength 99 makes the enemy win, and 3.1 s after the loss the popup has replaced the
        // play panel. The caller owns the returned fixture and disposes it.
        var f = new DuelFixture(withAds: true, before: () =>
        {
            GameConfig.TutorialAttack = true;
            GameConfig.FendraxCurrentStepOfLevel = 3;
            GameConfig.FendraxEnemyStrength = 99;
            GameConfig.CurrentGoldEarnStep = pending;
        });
        f.Manager.Fight();
        f.RunUntil(EventID.FendraxModeLose);
        f.Run(3.1f);
        Assert.True(f.Screen.resultPanel!.ActiveSelf);
        Assert.False(f.Screen.gamePlayPanel!.ActiveSelf);
        return f;
    }

    /// <summary>No thanks pressed after the popup is up, its interstitial closed, then no thanks pressed again.</summary>
    private static void PressNoThanksTwice(DuelFixture f)
    {
        // The no-thanks button is still hidden when LostDuel returns and needs this wait to
        // appear.
        f.Run(3.1f);
        f.Result.noThanksButton!.Invoke();
        CloseInterstitial(f);
        f.Result.noThanksButton.Invoke();
    }

    private static void CloseInterstitial(DuelFixture f)
    {
        f.Run(1f);
        // An interstitial does not have to come up; with none shown there is nothing to close.
        if (f.Ads!.M.interShows > 0)
        {
            f.Ads.M.InterAdCloseEvent("test");
        }
    }
}
