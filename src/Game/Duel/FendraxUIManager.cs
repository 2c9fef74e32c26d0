/*
 * Start wires the buttons, draws the whole screen once and then registers the event listeners,
 * which from there on redraw the parts an event touches. GameFendraxManager registers earlier, so
 * its values are already reloaded when these listeners read them. The bars depend on a full size
 * and position captured in Start: ChangeHealthBar drains from them and ResetHealthBar returns to
 * them. A win or a loss leads to ShowResult after a delay, and SetWithNextLevel brings the play
 * panel back for the next level or a replay.
 */
using System.Numerics;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// The duel scene's screen: level and step, both fighters' levels and strengths with portraits, the step
/// markers, the upgrade panel and the two health bars that drain during a duel. It owns the fight, upgrade
/// and home buttons, the tutorial hands, the delay before the result popup and the reset for the next duel.
/// </summary>
public sealed partial class FendraxUIManager : SingletonBehaviour<FendraxUIManager>
{
    public Text? levelGameText;
    public Text? stepGameText;
    public Text? characterLevelText;
    public Text? enemyLevelText;
    public Text? characterStrengthText;
    public Text? characterStrengthInfoText;
    public Text? enemyStrengthText;
    public Text? enemyStrengthInfoText;
    public Text? upgradeValueText;
    public Text? upgradeDameNextValueText;

    public Button? fightButton;
    public Button? upgradeButton;
    public Button? upgradeWithAdsButton;
    public Button? homeButton;

    public GameObject? gamePlayPanel;
    public GameObject? upgradePanel;
    public GameObject? healthBarObj;
    public GameObject? resultPanel;
    public GameObject? coinRequestPanel;
    public GameObject? characterInfoObj;
    public GameObject? enemyInfoObj;
    public GameObject? handAttack;
    public GameObject? handUpgrade;

    public RectTransform? playerHealthBarFillRect;
    public RectTransform? enemyHealthBarFillRect;
    /// <summary>
    /// Full size and start position, read from the player's fill and applied to both bars on reset,
    /// so the two fills must share one layout.
    /// </summary>
    public Vector2 sizeHealthBarFill;
    public Vector2 startPosHealthBarFill;
    public float percentFill;
    public int maxCountChangeHealthBar;
    /// <summary>
    /// Ticks begun so far; each drain stops when its count passes maxCountChangeHealthBar.
    /// </summary>
    public int countChangePlayerHealthBar;
    public int countChangeEnemyHealthBar;
    /// <summary>
    /// Width still to be drained, not the width on screen. With a 200 wide bar, hero 40 and enemy
    /// 50, the player starts at 200 and the enemy at 160; both end at 0.
    /// </summary>
    public float currentSizeDeltaPlayerHealthBar;
    public float currentSizeDeltaEnemyHealthBar;

    public Sprite? grayButtonSprite;
    public Sprite? blueButtonSprite;

    /// <summary>
    /// One marker per step, with step 1 at index 0; null entries are skipped.
    /// </summary>
    public RectTransform?[] note = [];
    public RectTransform? arrowNote;

    public SkeletonGraphic? playerFireSke;
    public SkeletonGraphic? playerIceSke;
    public SkeletonGraphic? creepSke;
    public SkeletonGraphic? bossSke;
    public GameObject? fireHeadObj;
    public bool isWin;

    private readonly FendraxListeners listeners;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to instance methods.
    /// Register and Remove then work on the same list.
    /// </summary>
    public FendraxUIManager() => listeners = new(
        (EventID.UpdateFendraxModeGameLevel, UpdateFendraxModeGameLevelListener),
        (EventID.UpdateFendraxModeCharacterLevel, UpdateFendraxModeCharacterLevelListener),
        (EventID.UpdateFendraxModeEnemyLevel, UpdateFendraxModeEnemyLevelListener),
        (EventID.FendraxModeWinLevel, FendraxModeWinLevelListener),
        (EventID.FendraxModeLose, FendraxModeLoseListener),
        (EventID.FendraxModeNextLevel, FendraxModeNextLevelListener),
        (EventID.FendraxModeNextStep, FendraxModeNextStepListener),
        (EventID.FendraxModeReplayLevel, FendraxModeReplayLevelListener),
        (EventID.UpdateCoin, UpdateCoinListener));

    private static GameFendraxManager? Manager => GameFendraxManager.TryGetInstance();

    protected override void Start()
    {
        fightButton?.onClick.AddListener(FightButtonClick);
        upgradeButton?.onClick.AddListener(() => UpgradeButtonClick(false));
        upgradeWithAdsButton?.onClick.AddListener(() => UpgradeButtonClick(true));
        homeButton?.onClick.AddListener(HomeBtnClick);
        ArrowAnimation();
        UpdateGameLevelInfoText();
        UpdateCharacterInfoText();
        UpdatatEnemyInfoText();
        UpdateUpgradeValueText();
        UpdateDameUpgradeNextValueText();
        // Has to run before the first drain or reset: later the fill may be shrunk, and without
        // captured values a reset would give it zero size.
        GetHealthBarInfo();
        UpdateLevelProgress();
        UpdateUpgradeWithCoinButton();
        SetPosCharAndEnemyInfoUI();
        healthBarObj?.SetActive(false);
        CheckTutorial();

        // Comes last, so no event reaches a listener before the bar size is captured.
        listeners.Register();
    }

    /// <summary>
    /// The fighters move during a duel, so the labels are placed again each frame.
    /// </summary>
    protected override void Update() => SetPosCharAndEnemyInfoUI();

    protected override void OnDisable() => listeners.Remove();

    /// <summary>
    /// Loops without end between the starting height and -30.
    /// </summary>
    public void ArrowAnimation() =>
        arrowNote?.TweenAnchorPosY(-30f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

    /// <summary>
    /// Started by name through Invoke, so it must stay free of parameters.
    /// </summary>
    public void ShowResult()
    {
        gamePlayPanel?.SetActive(false);
        resultPanel?.SetActive(true);
    }

    /// <summary>
    /// Leaves the step markers alone. The next-level listener redraws them itself, and a loss does
    /// not change the stored step, so a replay can keep them.
    /// </summary>
    public void SetWithNextLevel()
    {
        UpdateGameLevelInfoText();
        UpdateCharacterInfoText();
        UpdatatEnemyInfoText();
        ResetHealthBar();
        healthBarObj?.SetActive(false);
        levelGameText?.GameObject.SetActive(true);
        CheckTutorial();
        if (fightButton != null)
        {
            fightButton.GameObject.SetActive(true);
            fightButton.interactable = true;
            if (FightFace is { } face)
            {
                // A tween still running would overwrite the position and scale set below.
                face.KillTweens();
                face.LocalPosition = new Vector3(0f, -150f, 0f);
                face.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            }

            // The odd spelling is the lookup key and must match the skeleton data. If the
            // animation is absent, the current one keeps playing.
            if (FightGraphic is { IsValid: true } graphic && graphic.Skeleton.Data.FindAnimation("idlle") is not null)
            {
                graphic.AnimationState.SetAnimation(0, "idlle", true).TimeScale = 1f;
            }
        }

        resultPanel?.SetActive(false);
        gamePlayPanel?.SetActive(true);
    }

    /// <summary>Resets both bars without touching the markers (kept for screens that redo only the bars).</summary>
    public void RemoveFendraxModeNextStepListener(object? sender, object[]? param) => ResetHealthBar();

    /// <summary>
    /// Despite its name it unsubscribes nothing; it runs the full reset.
    /// </summary>
    public void RemoveFendraxModeNextLevelListener(object? sender, object[]? param) => SetWithNextLevel();

    private void UpdateFendraxModeGameLevelListener(object? sender, object[]? param) => UpdateGameLevelInfoText();

    /// <summary>
    /// Also runs for each point of the strength count-up, about every 0.1 s. An upgrade draws the
    /// next gain too, hence the second text.
    /// </summary>
    private void UpdateFendraxModeCharacterLevelListener(object? sender, object[]? param)
    {
        UpdateCharacterInfoText();
        UpdateDameUpgradeNextValueText();
    }

    private void UpdateFendraxModeEnemyLevelListener(object? sender, object[]? param) => UpdatatEnemyInfoText();

    private void FendraxModeWinLevelListener(object? sender, object[]? param) => Invoke(nameof(ShowResult), 3f);

    private void FendraxModeLoseListener(object? sender, object[]? param) => Invoke(nameof(ShowResult), 3f);

    /// <summary>
    /// The texts are left out because NextStep posts their own events just before this one.
    /// </summary>
    private void FendraxModeNextStepListener(object? sender, object[]? param)
    {
        ResetHealthBar();
        UpdateLevelProgress();
    }

    private void FendraxModeNextLevelListener(object? sender, object[]? param)
    {
        SetWithNextLevel();
        UpdateLevelProgress();
    }

    private void FendraxModeReplayLevelListener(object? sender, object[]? param) => SetWithNextLevel();

    /// <summary>
    /// A new balance can cross the upgrade price in either direction.
    /// </summary>
    private void UpdateCoinListener(object? sender, object[]? param) => UpdateUpgradeWithCoinButton();
}
