using Game.Core;
using Game.Enemies.Bosses;
using Game.Tests.Bosses;
using Platform;
using Platform.Ads;

namespace Game.Tests.Levels;

/// <summary>
/// Plays a scene headless the way the game starts it (services placed, then the scene), with an input
/// script, and exposes what a person outside the process could check: the active scene, the analytics
/// records, the stored prefs and the log. Winning input scripts live in content/inputs/SCENE.txt.
/// <code>
/// using var run = new LevelRun("Level1", LevelRun.WinScript("Level1"));
/// Assert.True(run.RunUntilScene("Level2"));
/// Assert.True(run.Logged("Lv_Com1"));
/// </code>
/// Full-screen ads close themselves after a 1 s countdown; pass settings to change that.
/// </summary>
public sealed class LevelRun : SceneFixture
{
    public const float Frame = 1f / 60f;

    private readonly List<LogEntry> log = [];

    /// <param name="scene">The scene to start in, such as "Level1".</param>
    /// <param name="input">Input script text (see content/README.md "Input scripts"), or null for none.</param>
    /// <param name="remoteConfig">Remote-configuration JSON served to the game (keys as in the remote defaults), or null.</param>
    /// <param name="before">Runs after the host is made and before the scene starts (set prefs, register a fixture scene).</param>
    /// <param name="settings">Launch settings (ads mode and the like) over the defaults above.</param>
    public LevelRun(string scene, string? input = null, string? remoteConfig = null, Action<EngineHost>? before = null,
        IReadOnlyDictionary<string, string>? settings = null, int seed = 1)
        : base(new GameTestHost(seed, WithQuickAds(settings)))
    {
        Host.Log.Logged += log.Add;
        if (remoteConfig is not null)
        {
            Test.WriteRemoteConfig(remoteConfig);
        }

        if (input is not null)
        {
            Host.Input.Script = new InputScriptPlayer(InputScript.Parse(input, scene + " input"));
        }

        before?.Invoke(Host);
        Assert.True(GameBootstrap.Start(Host, scene), "the scene " + scene + " did not load");
    }

    /// <summary>
    /// A run seeded with the arrival progress of level <paramref name="level"/> through the launch's
    /// prefs-seed setting: the level's file in <paramref name="arrivalFolder"/> (default content/arrival).
    /// Without one it starts from the preset the level tests used before arrival files: the levels before
    /// it won, and the sword on a boss level. It starts in that level, or in <paramref name="scene"/>
    /// (the splash, say, which goes on to the level as a returning player's start does).
    /// </summary>
    public static LevelRun FromArrival(int level, string? input = null, int seed = 1, string? arrivalFolder = null,
        IReadOnlyDictionary<string, string>? settings = null, string? scene = null)
    {
        scene ??= "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ArrivalProgress.FileOf(level, arrivalFolder) is { } file)
        {
            var seeded = new Dictionary<string, string>(settings ?? new Dictionary<string, string>()) { [PrefsSeed.Setting] = file };
            return new LevelRun(scene, input, settings: seeded, seed: seed);
        }

        return new LevelRun(scene, input, before: _ =>
        {
            GameConfig.LevelUnlocked = level - 1;
            GameConfig.CurrentLevel = level;
            GameConfig.UnlockUseSwordSkill |= level % 10 == 0;
        }, settings: settings, seed: seed);
    }

    /// <summary>The name of the active scene.</summary>
    public string Scene => Host.Scenes.ActiveScene.Name;

    /// <summary>Every analytics record so far, in order.</summary>
    public IReadOnlyList<AnalyticsRecord> Analytics => AnalyticsSink.Of(Host).Records;

    /// <summary>The names of the analytics events so far, in order.</summary>
    public List<string> Events => [.. Analytics.Where(r => r.Kind == AnalyticsRecord.Event).Select(r => r.Name)];

    /// <summary>Every log line of the run (not capped).</summary>
    public IReadOnlyList<LogEntry> Log => log;

    public int Errors => Host.Log.ErrorCount;

    private static Dictionary<string, string> WithQuickAds(IReadOnlyDictionary<string, string>? settings)
    {
        var all = new Dictionary<string, string>
        {
            [AdSimulation.AutoCloseSetting] = "1",
            [AdSimulation.CountdownSetting] = "1",
        };
        foreach (var (k, v) in settings ?? new Dictionary<string, string>())
        {
            all[k] = v;
        }

        return all;
    }

    /// <summary>The winning input script of a scene, from content/inputs/SCENE.txt.</summary>
    public static string WinScript(string scene)
    {
        var root = ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder");
        return File.ReadAllText(Path.Combine(root, "inputs", scene + ".txt"));
    }

    /// <summary>Plays an input script from now on: its times count from this moment instead of start-up.</summary>
    public void PlayFromNow(string script, string source) =>
        Host.Input.Script = new InputScriptPlayer(InputScript.Parse(script, source), Host.Time.RealTime);

    /// <summary>The boss test player of the boss level being played by <see cref="PlayEveryLevel"/>, if any.</summary>
    public BossPlayer? Boss { get; private set; }

    /// <summary>
    /// From now on every level scene that loads is played the way a player going through the campaign
    /// plays it, from the moment it loaded: a boss level by the boss test player (stepped by
    /// <see cref="RunUntil"/>), any other by its winning script; any other scene drops both. The dice and
    /// the physics-step phase run on: the boss test player needs no particular fight.
    /// </summary>
    public void PlayEveryLevel() => Host.Scenes.SceneLoaded += scene =>
    {
        Boss?.Dispose();
        Boss = null;
        Host.Input.Script = null;
        var root = ContentLocator.Find();
        if (!scene.Name.StartsWith("Level", StringComparison.Ordinal) || root is null)
        {
            return;
        }

        if (EngineObject.FindObjectOfType<BossBase>() is not null)
        {
            Boss = new BossPlayer(Host);
        }
        else if (File.Exists(Path.Combine(root, "inputs", scene.Name + ".txt")))
        {
            PlayFromNow(WinScript(scene.Name), scene.Name + " input");
        }
    };

    /// <summary>Whether an analytics event of that name was logged.</summary>
    public bool Logged(string eventName) => AnalyticsSink.Of(Host).Find(eventName).Count > 0;

    public bool LogContains(string text) => log.Exists(e => e.Text.Contains(text, StringComparison.Ordinal));

    public int PrefInt(string key, int defaultValue = 0) => Host.Prefs.GetInt(key, defaultValue);

    public float PrefFloat(string key, float defaultValue = 0f) => Host.Prefs.GetFloat(key, defaultValue);

    public string PrefString(string key, string defaultValue = "") => Host.Prefs.GetString(key, defaultValue);

    /// <summary>Plays frames until the scene of that name is active and built; false after the limit (seconds of play).</summary>
    public bool RunUntilScene(string scene, float limit = 240f) => RunUntil(() => Scene == scene && Host.Scenes.ActiveScene.IsValid, limit);

    /// <summary>Plays frames until the condition holds; false after the limit (seconds of play).</summary>
    public bool RunUntil(Func<bool> condition, float limit) => Test.RunUntil(() =>
    {
        if (condition())
        {
            return true;
        }

        Boss?.Step(Frame);
        return false;
    }, limit, Frame);

    /// <summary>Plays until the simulated network has a rewarded ad loaded (a rewarded request before that is refused).</summary>
    public bool RunUntilRewardedAdReady(float limit = 5f) =>
        RunUntil(() => Game.Monetization.API.TryGetInstance()?.IsRewardLoaded() == true, limit);

    /// <summary>Clicks a button of the scene the way the pointer does (its handlers run), when it is shown and interactable.</summary>
    public bool Click(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.interactable)
        {
            return false;
        }

        button.onClick.Invoke();
        return true;
    }
}
