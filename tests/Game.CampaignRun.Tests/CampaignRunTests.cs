using System.Globalization;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Levels;

/// <summary>
/// The first twenty levels in one run, as a new player meets them: the splash sends them to level 1, each
/// level is played with its winning script from the moment it loads, and the home's Play button goes on
/// to the next. Progress, the sword, the pet, hearts and coins carry over from level to level.
/// </summary>
public class CampaignRunTests
{
    private const int Last = 20;

    /// <summary>
    /// The boss fights roll dice and their scripts are recordings from seed 5, so these levels start from
    /// that seed; the others play on with the run's dice and clock. A boss fight may cost a life, as its
    /// recorded fight does.
    /// </summary>
    private static readonly HashSet<string> BossLevels = ["Level10", "Level20"];

    [Fact]
    public void A_new_player_wins_levels_one_to_twenty_in_order_with_each_winning_script()
    {
        using var run = new LevelRun("spl");
        run.PlayWinScriptOnEveryLevel(scene => BossLevels.Contains(scene) ? 5 : null);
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

            if (GameConfig.LevelUnlocked >= Last)
            {
                return true;
            }

            if (homeLeft != loads.Count && run.Click(PlayButton()))
            {
                homeLeft = loads.Count;
            }

            return false;
        }, 90f * Last);

        var hero = FireController.TryGetInstance();
        var where = hero is null ? "" : string.Create(CultureInfo.InvariantCulture, $" (hero at x = {hero.Transform.Position.X:0.0})");
        Assert.True(done, $"the campaign stopped in {run.Scene}{where} with {GameConfig.LevelUnlocked} levels won; scenes: {string.Join(", ", loads)}");
        Assert.DoesNotContain(deaths, level => !BossLevels.Contains(level));

        Assert.Equal(Numbered("Level"), loads.Where(s => s != "Home"));
        run.Run(1f);
        Assert.Equal(Numbered("Lv_Start"), run.Events.Where(e => e.StartsWith("Lv_Start", StringComparison.Ordinal)));
        Assert.Equal(Numbered("Lv_Com"), run.Events.Where(e => e.StartsWith("Lv_Com", StringComparison.Ordinal)));
        Assert.Equal(Last, run.PrefInt("LevelUnlocked"));
        Assert.True(MainMenuManager.isWin);

        // The home's Play went through interstitials (closed after their countdown) on the way.
        Assert.Contains("Inter_Impression", run.Events);

        // What the road gave on the way stays with the player.
        Assert.True(GameConfig.UnlockUseSwordSkill, "the sword from level 2 was lost");
        Assert.True(GameConfig.SelectedPet >= 0, "no pet came after level 4");
        Assert.True(GameConfig.Gold > 0);
        Assert.Equal(0, run.Errors);
    }

    private static IEnumerable<string> Numbered(string prefix) =>
        Enumerable.Range(1, Last).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture));

    /// <summary>The home's Play button, or its tap-to-play twin, once it is shown.</summary>
    private static Button? PlayButton()
    {
        var menu = MainMenuManager.TryGetInstance();
        var shown = menu?.playButton is { ActiveInHierarchy: true } play ? play
            : menu?.tapToPlayButton is { ActiveInHierarchy: true } tap ? tap : null;
        return shown?.GetComponent<Button>();
    }
}
