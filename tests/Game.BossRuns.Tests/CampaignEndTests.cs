/*
 * Covers what follows once level 100 is completed, by winning it or by the ad skip: the game must
 * go home and start no level 101. The long test depends on its order: the boss is beaten, the
 * calendar is claimed and the result shown, Play is tried, then the preference store is copied and
 * a second host starts from the copy. The game keeps state in process-wide statics, so these are
 * reset before that second start and again at the end.
 */
using Game.Core;
using Game.Screens;
using Game.Tests.Levels;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// The end of the campaign, from level 100's arrival progress: the last boss beaten by the boss test player,
/// the way home and what the home, a later start and the in-level skip make of a player with every level won.
/// </summary>
public class CampaignEndTests
{
    [Fact]
    public void Winning_level_100_lands_home_with_level_101_next_and_nothing_past_it_to_play()
    {
        var saved = Directory.CreateTempSubdirectory("emberblade-end-").FullName;
        try
        {
            using (var run = LevelRun.FromArrival(100, seed: 5))
            {
                var loads = new List<string>();
                run.Host.Scenes.SceneLoaded += scene => loads.Add(scene.Name);
                using (var player = new BossPlayer(run.Host))
                {
                    Assert.True(run.RunUntil(() =>
                    {
                        // The boss player acts only in the fight; the frames on the way home run
                        // without it.
                        if (run.Scene == "Level100")
                        {
                            player.Step(LevelRun.Frame);
                        }

                        return run.Scene == "Home" && run.Host.Scenes.ActiveScene.IsValid;
                    }, 240f), $"level 100 was not won: the boss kept {player.Sight.Boss.bossHeath} health");
                }

                Assert.True(MainMenuManager.isWin);
                // Both are read before the result is shown, so the check below can see the win
                // coins arrive in the wallet.
                var won = MainMenuManager.collectedWinGold;
                var gold = GameConfig.Gold;

                // The welcome calendar comes first on this visit; claimed, the home shows the result.
                Assert.True(run.RunUntil(() =>
                {
                    // Claim() gives null until the calendar shows and again after it closes, so
                    // the click is tried every frame until the win is logged.
                    run.Click(Claim());
                    return run.Logged("Lv_Com100");
                }, 10f), "the home never showed the win");
                run.Run(3f);

                Assert.Equal(100, run.PrefInt("LevelUnlocked"));
                Assert.Equal(101, run.PrefInt("CurrentLevel"));
                Assert.Single(run.Events, "Lv_Start100");
                Assert.Single(run.Events, "Lv_Com100");
                Assert.DoesNotContain("Lv_Com101", run.Events);
                Assert.Contains(AnalyticsLevelEnds(run), level => level == "100");
                // At least, not exactly: other coins gained in the meantime do not fail the check.
                Assert.True(GameConfig.Gold >= gold + won, "the win coins did not fly into the wallet");

                var menu = MainMenuManager.Instance;
                Assert.Equal("Next\n<size=30>Level 101</size>", menu.playButton!.Transform.GetChild(0).GetComponent<Text>()!.text);
                Assert.False(menu.skipLevelButton!.ActiveInHierarchy, "the home offers to skip a level past the last");

                // Play has nothing to start: a toast, and no scene loads.
                var toasts = new List<string>();
                Action<object?, object[]?> listener = (_, p) => toasts.Add((string)p![0]);
                EventDispatcher.RegisterListener(EventID.ShowToast, listener);
                var before = loads.Count;
                Assert.True(run.Click(menu.playButton.GetComponent<Button>()));
                run.Run(2f);
                EventDispatcher.RemoveListener(EventID.ShowToast, listener);
                Assert.Equal([MainMenuManager.ComingSoon], toasts);
                Assert.Equal(before, loads.Count);
                Assert.Equal("Home", run.Scene);
                Assert.Equal(0, run.Errors);

                // The store as the process leaves it, its journal included.
                foreach (var file in Directory.EnumerateFiles(run.Test.DataDir, "prefs.db*"))
                {
                    // Copied while the run is still open, before its using block ends; the pattern
                    // also takes files whose names only begin with prefs.db.
                    File.Copy(file, Path.Combine(saved, Path.GetFileName(file)));
                }
            }

            // A later start on the same data goes home, not to a level 101.
            StaticState.ResetAll();
            // With the statics just reset, the levels checked below have to come from the copied
            // store.
            using var host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1, DataDirectory = saved });
            Assert.True(GameBootstrap.Start(host, "spl"));
            // Stops after 1200 frames at most, so a start that goes elsewhere fails the assert
            // below, with the last 15 log entries, and does not hang.
            for (var i = 0; i < 20 * 60 && !(host.Scenes.ActiveScene.Name == "Home" && host.Scenes.ActiveScene.IsValid); i++)
            {
                host.RunFrame(LevelRun.Frame);
            }

            Assert.True(host.Scenes.ActiveScene.Name == "Home", $"the start went to {host.Scenes.ActiveScene.Name}: " + string.Join(" | ", host.Log.Entries.TakeLast(15).Select(e => e.Text)));
            Assert.True(MainMenuManager.isHome);
            Assert.Equal(101, GameConfig.CurrentLevel);
            Assert.Equal(100, GameConfig.LevelUnlocked);
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before this runs and the
            // folder is deleted only after that.
            StaticState.ResetAll();
            Directory.Delete(saved, true);
        }
    }

    [Fact]
    public void Skipping_level_100_by_ad_completes_it_and_goes_home_not_to_a_level_101()
    {
        using var run = LevelRun.FromArrival(100, seed: 1);
        // The skip goes through a rewarded ad, so one has to be ready before the button's handler
        // is called.
        Assert.True(run.RunUntilRewardedAdReady());
        GamePlayCanvasController.Instance.SkipLevelAdsBtnClick();
        Assert.True(run.RunUntil(() => run.Scene == "Home", 10f), "the skip never went home");
        Assert.True(MainMenuManager.isHome);
        Assert.Equal(100, run.PrefInt("LevelUnlocked"));
        Assert.Single(run.Events, "Lv_Com100");
        Assert.False(run.LogContains("LoadScene: Level101"));
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// Gives the level of each level_end event as text, so the caller can compare with "100"
    /// whatever type was logged; a null value stays null.
    /// </summary>
    private static IEnumerable<string?> AnalyticsLevelEnds(LevelRun run) =>
        run.Analytics.Where(r => r.Name == "level_end").Select(r => r.Params.FirstOrDefault(p => p.Name == "level").Value?.ToString());

    /// <summary>The calendar popup's plain claim, while it shows.</summary>
    private static Button? Claim() =>
        MainMenuManager.TryGetInstance()?.dailyRewardPopup is { ActiveInHierarchy: true } daily
            ? daily.GetComponentsInChildren<Button>().Find(b => b.Name == "Claim")
            : null;
}
