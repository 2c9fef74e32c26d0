using System.Globalization;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>
/// Every level made so far in one run, as a player meets them: the splash sends them to the first level
/// they have not won, each level is played from the moment it loads (with its winning script, a boss level
/// by the boss test player on whatever dice the run has come to), and the home's Play button goes on to the
/// next. Progress, the sword, the pet, hearts and coins carry over from level to level. The later stretches
/// are played alone from their first level's arrival progress as well, so a fault in one shows without
/// the levels before.
/// </summary>
public class CampaignRunTests
{
    private const int Last = 100;

    /// <summary>A boss fight may cost a life; no other level may.</summary>
    private static readonly HashSet<string> BossLevels = [.. Enumerable.Range(1, Last / 10).Select(k => "Level" + (k * 10).ToString(CultureInfo.InvariantCulture))];

    [Theory]
    [InlineData(1, Last)]
    [InlineData(41, Last)]
    [InlineData(61, Last)]
    [InlineData(81, Last)]
    public void A_player_wins_every_level_from_the_first_to_the_last_made_in_order(int first, int last)
    {
        using var run = first == 1 ? new LevelRun("spl") : LevelRun.FromArrival(first, scene: "spl");
        run.PlayEveryLevel();
        var loads = new List<string>();
        run.Host.Scenes.SceneLoaded += scene => loads.Add(scene.Name);

        // The home is left through Play once per visit; the last victory stays there.
        var homeLeft = -1;
        var deaths = new List<string>();
        var wasDead = false;
        var done = run.RunUntil(() =>
        {
            var dead = FireController.TryGetInstance() is { isDead: true };
            if (dead && !wasDead)
            {
                deaths.Add(run.Scene);
            }

            wasDead = dead;
            if (run.Scene != "Home" || !run.Host.Scenes.ActiveScene.IsValid)
            {
                return false;
            }

            // A popup page (a rescued skin, a picked-up sword) is declined by its close button once it shows; the
            // home shows the last level's result only after it.
            if (run.Click(PopupClose()))
            {
                return false;
            }

            if (GameConfig.LevelUnlocked >= last)
            {
                return true;
            }

            if (homeLeft != loads.Count && run.Click(PlayButton()))
            {
                homeLeft = loads.Count;
            }

            return false;
        }, 90f * (last - first + 1));

        var hero = FireController.TryGetInstance();
        var where = hero is null ? "" : string.Create(CultureInfo.InvariantCulture, $" (hero at x = {hero.Transform.Position.X:0.0})");
        Assert.True(done, $"the campaign stopped in {run.Scene}{where} with {GameConfig.LevelUnlocked} levels won; scenes: {string.Join(", ", loads)}");
        Assert.DoesNotContain(deaths, level => !BossLevels.Contains(level));

        Assert.Equal(Numbered("Level", first, last), loads.Where(s => s != "Home"));

        // The last victory's result shows once the popup pages it brought (a rescued skin) are closed.
        var lastWon = "Lv_Com" + last.ToString(CultureInfo.InvariantCulture);
        run.RunUntil(() =>
        {
            run.Click(PopupClose());
            return run.Events.Contains(lastWon);
        }, 10f);
        run.Run(1f);
        Assert.Equal(Numbered("Lv_Start", first, last), run.Events.Where(e => e.StartsWith("Lv_Start", StringComparison.Ordinal)));
        Assert.Equal(Numbered("Lv_Com", first, last), run.Events.Where(e => e.StartsWith("Lv_Com", StringComparison.Ordinal)));
        Assert.Equal(last, run.PrefInt("LevelUnlocked"));
        Assert.True(MainMenuManager.isWin);
        if (last == GameConfig.TotalLevel)
        {
            // Past the last level the home has nothing to start: Play shows a toast and loads no scene.
            Assert.Equal(last + 1, run.PrefInt("CurrentLevel"));
            var toasts = new List<string>();
            Action<object?, object[]?> listener = (_, p) => toasts.Add((string)p![0]);
            EventDispatcher.RegisterListener(EventID.ShowToast, listener);
            var before = loads.Count;
            Assert.True(run.Click(PlayButton()));
            run.Run(2f);
            EventDispatcher.RemoveListener(EventID.ShowToast, listener);
            Assert.Equal([MainMenuManager.ComingSoon], toasts);
            Assert.Equal(before, loads.Count);
        }

        // The home's Play went through interstitials (closed after their countdown) on the way.
        Assert.Contains("Inter_Impression", run.Events);

        // What the road gave on the way stays with the player.
        Assert.True(GameConfig.UnlockUseSwordSkill, "the sword from level 2 was lost");
        Assert.True(GameConfig.SelectedPet >= 0, "no pet came after level 4");
        Assert.True(GameConfig.Gold > 0);

        // The welcome calendar came once in the run's one calendar day and was claimed; lottery boxes were left shut.
        Assert.Equal(1, GameConfig.Day);
        Assert.Equal(0, GameConfig.CountRewardLottery);
        Assert.Equal(0, run.Errors);
    }

    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture));

    /// <summary>The way out of the home page or chain popup shown over the home screen, if one is.</summary>
    private static Button? PopupClose()
    {
        if (ChainPopupExit() is { } exit)
        {
            return exit;
        }

        var pages = Quenlit.UIManager.TryGetInstance();
        if (pages?.currentPage is not { } name || pages.GetDefaultPage()?.name == name)
        {
            return null;
        }

        var page = pages.panels.Find(p => p != null && p.Name == name && p.GameObject.ActiveInHierarchy);
        return page?.GetComponentsInChildren<Button>().Find(b => b.Name == "Close");
    }

    /// <summary>
    /// The chain's reward popups are left by their own buttons as a player would: the lottery by its close once it
    /// shows, the calendar by its plain claim, the word box by opening it and then its no-thanks.
    /// </summary>
    private static Button? ChainPopupExit()
    {
        var menu = MainMenuManager.TryGetInstance();
        (GameObject? Popup, string[] Exits)[] popups =
        [
            (menu?.lotteryPopup, ["Close"]),
            (menu?.dailyRewardPopup, ["Claim"]),
            (menu?.wordCompletedPopup, ["NoThanks", "Open"]),
        ];
        foreach (var (popup, exits) in popups)
        {
            if (popup is not { ActiveInHierarchy: true })
            {
                continue;
            }

            var buttons = popup.GetComponentsInChildren<Button>();
            foreach (var name in exits)
            {
                if (buttons.Find(b => b.Name == name) is { } button)
                {
                    return button;
                }
            }

            return null;
        }

        return null;
    }

    /// <summary>The home's Play button, or its tap-to-play twin, once it is shown.</summary>
    private static Button? PlayButton()
    {
        var menu = MainMenuManager.TryGetInstance();
        var shown = menu?.playButton is { ActiveInHierarchy: true } play ? play
            : menu?.tapToPlayButton is { ActiveInHierarchy: true } tap ? tap : null;
        return shown?.GetComponent<Button>();
    }
}
