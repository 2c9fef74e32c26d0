using System.Numerics;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// Runs the duel mode: levels of five steps (four creeps, then the boss), each duel decided by comparing
/// the stored hero and enemy strengths (ties go to the hero), the timing of a duel, enemy growth, the
/// pending coins of a level, upgrades and the reward chest. All state lives in the progress store, so
/// leaving the scene at any moment resumes at the stored step. It registers its listeners in its creation
/// hook, ahead of the fighters and the screen, so it has reloaded the state when they react.
/// </summary>
public sealed partial class GameFendraxManager : SingletonBehaviour<GameFendraxManager>
{
    public LevelMode levelMode;
    public int currentGameLevel;
    public int currentGameStepOfLevel;
    public bool isWin;
    public bool isLose;
    public float timePlayAttackEnemy = 1f;
    public float timePlayAttackBoss = 2f;
    public SkeletonAnimation? boxSkeleton;
    public GameObject? characterInfoObject;
    public GameObject? playerAvatarObject;
    public string currentBoxAnimState = string.Empty;
    public float screenHeightInUnits;
    public float screenWidthInUnits;

    public CharacterFendraxBoyController? characterBoyController;
    public CreepFendraxController? enemyController;
    public BossFendraxController? bossController;

    private readonly FendraxListeners listeners;

    public GameFendraxManager() => listeners = new(
        (EventID.UpdateFendraxModeCharacterLevel, UpdateFendraxModeCharacterLevelListener),
        (EventID.FendraxModeNextStep, FendraxModeNextStepListener),
        (EventID.FendraxModeNextLevel, FendraxModeNextLevelListener));

    public int characterLevel { get; set; }

    public int characterCurrentExp { get; set; }

    public int characterMaxExpOfLevel { get; set; }

    public int enemyLevel { get; set; }

    public int characterStrength { get; set; }

    public int enemyStrength { get; set; }

    public float timeCheckWin { get; set; }

    /// <summary>The opponent of the current step: the boss in the boss step, else the creep.</summary>
    public EnemyFendraxController? ActiveEnemy => levelMode == LevelMode.BOSS ? bossController : enemyController;

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        Quenlit.AudioManager.TryGetInstance()?.PlayMusic("BGFendrax");
        CalculateCameraSize();
        SetStartPosCharacter();
        GetGameLevel();
        UpdateCharacterInfo();
        UpdateEnemyInfo();
        var boss = levelMode == LevelMode.BOSS;
        enemyController?.SetAlphaValue(boss ? 0f : 1f);
        bossController?.SetAlphaValue(boss ? 1f : 0f);
        enemyController?.ActiveShadow(!boss);
        bossController?.ActiveShadow(boss);

        listeners.Register();

        StartCoroutine(CloseBox());
        Log.Info("LevelPlay:ShowBanner:Show Mode");
        TwoBannerLevelPlayManager.TryGetInstance()?.ShowTwoBanner(TwoBannerLevelPlayManager.TypeShowBanner.ShowOnlyBottom, AnalyticID.LocationTracking.none);
    }

    protected override void OnDisable() => listeners.Remove();

    public void GetGameLevel()
    {
        currentGameLevel = GameConfig.FendraxCurrentLevel;
        currentGameStepOfLevel = GameConfig.FendraxCurrentStepOfLevel;
        var boss = currentGameStepOfLevel >= GameConfig.MaxStepOfLevel;
        levelMode = boss ? LevelMode.BOSS : LevelMode.NORMAL;
        if (boss)
        {
            GameConfig.TutorialAttack = true;
        }

        enemyController?.SetActive(!boss);
        bossController?.SetActive(boss);
    }

    public void UpdateCharacterInfo()
    {
        characterLevel = GameConfig.FendraxCharacterLevel;
        characterStrength = GameConfig.FendraxCharacterStrength;
        characterCurrentExp = GameConfig.FendraxCharacterCurrentEXP;
        characterMaxExpOfLevel = characterLevel * GameConfig.CharacterExpMaxDefaultValue;
    }

    public void UpdateEnemyInfo()
    {
        enemyLevel = GameConfig.FendraxEnemyLevel;
        enemyStrength = GameConfig.FendraxEnemyStrength;
    }

    public void CalculateCameraSize()
    {
        var camera = Camera.Main;
        screenHeightInUnits = 2f * (camera != null ? camera.halfHeight : GameObject.Host.Project.CameraHalfHeight);
        var screen = GameObject.Host.Rendering.ScreenSize;
        screenWidthInUnits = screenHeightInUnits * screen.X / screen.Y;
    }

    /// <summary>The fighters stand 2.25 units in from the edges of the view, whatever its width.</summary>
    public void SetStartPosCharacter()
    {
        var half = screenWidthInUnits / 2f;
        Place(characterBoyController, -half + 2.25f);
        Place(enemyController, half - 2.25f);
        Place(bossController, half - 2.25f);
    }

    public float GetScreenHeight() => screenHeightInUnits;

    public float GetScreenWidth() => screenWidthInUnits;

    public void StopAll()
    {
        StopAllCoroutines();
        CancelInvoke();
    }

    private static void Place(Component? fighter, float x)
    {
        if (fighter != null)
        {
            var p = fighter.Transform.Position;
            fighter.Transform.Position = new Vector3(x, p.Y, 0f);
        }
    }

    private void UpdateFendraxModeCharacterLevelListener(object? sender, object[]? param) => UpdateCharacterInfo();

    private void FendraxModeNextStepListener(object? sender, object[]? param) => ReloadState();

    private void FendraxModeNextLevelListener(object? sender, object[]? param)
    {
        ReloadState();
        StartCoroutine(CloseBox());
    }

    private void ReloadState()
    {
        GetGameLevel();
        UpdateCharacterInfo();
        UpdateEnemyInfo();
    }
}
