using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Levels;

/// <summary>
/// The controller of one level's life: the first-start record, the camera on the hero, the level's coins
/// and kills, the win (once) and the victory that leads to the next level or home, and what happens when
/// the hero dies with nothing left to revive it. The victory lives in the Victory file, death in Life,
/// the kill counters in Kills.
/// </summary>
public sealed partial class GameManager : SingletonBehaviour<GameManager>
{
    /// <summary>Scrolling water surfaces now seen by the camera; the level's water sound follows it.</summary>
    public static int waterCount;

    public int coinCollectOfLevel;
    public int levelIndex;
    public bool win;
    public bool isCalWin;
    public bool wined;
    public LevelTheme levelTheme = LevelTheme.Theme1;
    public SpriteRenderer? gameBG;
    public Sprite?[] gameBGSprite = [];
    public bool justChangetime;
    public AudioSource? waterAudioSource;

    [NonSerialized]
    public Camera? cameraFollow;

    // Kept (made with the manager), so a revive makes no routine objects; it keeps the routine's name, so a
    // stop by that name ends it.
    private readonly DelayedCall cameraBackToHero;

    private bool created;

    public GameManager() => cameraBackToHero = new DelayedCall(this, "SetCameraTargetRevive", CameraBackToHero, ShowRevivePoint);

    static GameManager() => StaticState.Register(() => waterCount = 0);

    /// <summary>The level being played (the scene's level number).</summary>
    public static int Level => GameConfig.CurrentLevel;

    protected override void Awake()
    {
        PoolingManager.TryGetInstance()?.DisableAllObject();
        waterCount = 0;
        SyncCurrentLevel();
        RecordFirstStart();
        if (!CheckInstance())
        {
            return;
        }

        created = true;
        cameraFollow = Camera.Main;
        if (cameraFollow != null && FireController.TryGetInstance() is { } hero)
        {
            cameraFollow.followTarget = hero.Transform;
        }

        levelIndex = GameObject.Host.Scenes.ActiveScene.BuildIndex;
        RegisterKills();
    }

    protected override void Start()
    {
        GameConfig.NewSkinID = 0;
        wined = false;
        isCalWin = false;
        GamePlayCanvasController.TryGetInstance()?.SetLevelText();
    }

    protected override void OnDestroy()
    {
        if (created)
        {
            RemoveKills();
        }
    }

    // A level scene started on its own (a designer's run, a test) plays as the level it is, so the
    // victory and the revive rules count the right level.
    private void SyncCurrentLevel()
    {
        var scene = GameObject.Host.Scenes.ActiveScene.Name;
        if (LevelLoader.TryParseLevel(scene, out var level) && level != GameConfig.CurrentLevel)
        {
            Log.Info($"GameManager: {scene} started while CurrentLevel was {GameConfig.CurrentLevel}; playing it as level {level}");
            GameConfig.CurrentLevel = level;
        }
    }

    private static void RecordFirstStart()
    {
        var level = GameConfig.CurrentLevel;
        if (GameConfig.LastestLevel >= level)
        {
            return;
        }

        GameConfig.LastestLevel = level;
        if (!MainMenuManager.isChooseLevelSelected)
        {
            Monetization.AnalyticsService.LogEvent(LevelAnalytics.Named("Lv_Start", level));
            LevelAnalytics.LogLevelStart(level);
        }
    }

    public void CollectCoin(int value) => coinCollectOfLevel += value;

    public void AllCoinInLevelCollected() => Log.Info("All Coin In Level Collected !!!");

    /// <summary>Smooth camera follow again after a snap (the hero asks every frame it moves).</summary>
    public void ResetSmoothTime()
    {
        if (!justChangetime)
        {
            return;
        }

        justChangetime = false;
        if (cameraFollow != null)
        {
            cameraFollow.smoothTime = 0.2f;
        }
    }

    public void SetTheme()
    {
        var index = GameObject.Host.Scenes.ActiveScene.BuildIndex;
        levelTheme = index < 32 ? LevelTheme.Theme1 : index <= 61 ? LevelTheme.Theme2 : LevelTheme.Theme3;
        SetGameBG();
    }

    public void SetGameBG()
    {
        var i = (int)levelTheme;
        if (gameBG != null && i < gameBGSprite.Length)
        {
            gameBG.sprite = gameBGSprite[i];
        }
    }

    /// <summary>The water sound plays while water is in view and effects are audible.</summary>
    public void CheckWaterSFX()
    {
        if (waterAudioSource == null)
        {
            return;
        }

        var audible = (Quenlit.AudioManager.TryGetInstance()?.sfxVolume ?? 1f) != 0f && waterCount >= 1;
        waterAudioSource.Enabled = audible;
    }
}
