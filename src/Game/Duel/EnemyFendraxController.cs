using System.Numerics;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// An opponent of the duel: it only plays the show (run in, attack loop, collapse or cheer); the numbers
/// that decide the duel live in the manager. Only the active one of the two reacts to calls and events.
/// </summary>
public abstract class EnemyFendraxController : Component
{
    public EnemyFendraxStats enemyStat = new();
    public EnemyFendraxAnimationController? enemyAnimationController;
    public bool isActive;
    public float posMoveXAttack;
    public Vector2 startPos;
    public GameObject? shadowFakeObj;
    public Vector2 startShadowPos;

    private bool listening;

    public abstract void Fight();

    public abstract void DelayFightNextStep();

    public abstract void EnemyAttackAnim();

    public abstract void RandomSkinID();

    public void Init()
    {
        startPos = Transform.Position.XY();
        if (shadowFakeObj != null)
        {
            startShadowPos = shadowFakeObj.Transform.Position.XY();
        }

        this.RegisterListener(EventID.FendraxModeWinStep, FendraxModeWinStepListener);
        this.RegisterListener(EventID.FendraxModeWinLevel, FendraxModeWinLevelListener);
        this.RegisterListener(EventID.FendraxModeLose, FendraxModeLoseListener);
        this.RegisterListener(EventID.FendraxModeNextStep, FendraxModeNextStepListener);
        this.RegisterListener(EventID.FendraxModeReplayLevel, FendraxModeReplayLevelListener);
        this.RegisterListener(EventID.FendraxModeNextLevel, FendraxModeNextLevelListener);
        listening = true;
    }

    public void SetPosShadowFake()
    {
        if (shadowFakeObj != null)
        {
            shadowFakeObj.Transform.Position = new Vector3(Transform.Position.X, startShadowPos.Y, 0f);
        }
    }

    public void Lose()
    {
        if (!isActive)
        {
            return;
        }

        enemyAnimationController?.SetRandomAttackAnimation(false);
        Quenlit.AudioManager.TryGetInstance()?.Shot("EnemyDead");
        ActiveShadow(false);
        enemyAnimationController?.SetAnimation(CharacterState.Lose, false, 1f, false);
        enemyAnimationController?.SetFade(false);
    }

    public void Win()
    {
        if (!isActive)
        {
            return;
        }

        enemyAnimationController?.SetRandomAttackAnimation(false);
        Quenlit.AudioManager.TryGetInstance()?.Shot("EnemyYeah");
        enemyAnimationController?.SetAnimation(CharacterState.Idle, true, 1f, false);
    }

    public void SetNextStep()
    {
        if (!isActive)
        {
            return;
        }

        ActiveShadow(true);
        enemyAnimationController?.SetAnimation(CharacterState.Idle, true, 1f, false);
        enemyAnimationController?.SetFade(true);
    }

    public void ResetOriginal()
    {
        if (!isActive)
        {
            return;
        }

        Transform.KillTweens();
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        ActiveShadow(true);
        enemyAnimationController?.SetAnimation(CharacterState.Idle, true, 1f, false);
        SetAlphaValue(1f);
    }

    public void SetActive(bool value) => isActive = value;

    public void ActiveShadow(bool active) => shadowFakeObj?.SetActive(active);

    public void SetAlphaValue(float value) => enemyAnimationController?.SetAlpha(value);

    protected override void OnDestroy()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        this.RemoveListener(EventID.FendraxModeWinStep, FendraxModeWinStepListener);
        this.RemoveListener(EventID.FendraxModeWinLevel, FendraxModeWinLevelListener);
        this.RemoveListener(EventID.FendraxModeLose, FendraxModeLoseListener);
        this.RemoveListener(EventID.FendraxModeNextStep, FendraxModeNextStepListener);
        this.RemoveListener(EventID.FendraxModeReplayLevel, FendraxModeReplayLevelListener);
        this.RemoveListener(EventID.FendraxModeNextLevel, FendraxModeNextLevelListener);
    }

    protected override void Start() => Init();

    protected override void Update() => SetPosShadowFake();

    /// <summary>Runs the animation controller's chosen attack loop once the opponent stands in place.</summary>
    protected void StartAttackLoop() => enemyAnimationController?.SetRandomAttackAnimation(true);

    private void FendraxModeWinStepListener(object? sender, object[]? param) => Lose();

    private void FendraxModeWinLevelListener(object? sender, object[]? param) => Lose();

    private void FendraxModeLoseListener(object? sender, object[]? param) => Win();

    private void FendraxModeNextStepListener(object? sender, object[]? param) => SetNextStep();

    private void FendraxModeReplayLevelListener(object? sender, object[]? param) => ResetOriginal();

    private void FendraxModeNextLevelListener(object? sender, object[]? param) => ResetOriginal();
}
