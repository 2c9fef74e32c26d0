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

    private readonly FendraxListeners listeners;

    protected EnemyFendraxController() => listeners = new(
        (EventID.FendraxModeWinStep, FendraxModeWinStepListener),
        (EventID.FendraxModeWinLevel, FendraxModeWinLevelListener),
        (EventID.FendraxModeLose, FendraxModeLoseListener),
        (EventID.FendraxModeNextStep, FendraxModeNextStepListener),
        (EventID.FendraxModeReplayLevel, FendraxModeReplayLevelListener),
        (EventID.FendraxModeNextLevel, FendraxModeNextLevelListener));

    /// <summary>Runs in from the start spot, then loops its attacks once it stands in place.</summary>
    public void Fight()
    {
        if (!isActive)
        {
            return;
        }

        Approach().OnComplete(() =>
        {
            EnemyAttackAnim();
            Transform.KillTweens();
        });
    }

    /// <summary>Steps back into view from its start: 0.5 s, then the approach of <see cref="Fight"/>.</summary>
    public void DelayFightNextStep()
    {
        if (!isActive)
        {
            return;
        }

        Transform.KillTweens();
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        enemyAnimationController?.SetAnimation(CharacterState.Idle, true, 1f, false);
        Transform.TweenMoveX(startPos.X - 1f, 0.5f).SetEase(Ease.OutBack).OnComplete(Fight);
    }

    public void EnemyAttackAnim()
    {
        if (isActive)
        {
            StartAttackLoop();
        }
    }

    /// <summary>Draws this opponent's next skin, dresses it and shows its new level.</summary>
    public void RandomSkinID()
    {
        StoreRandomSkinID();
        enemyAnimationController?.SetSkinPlayer();
        this.PostEvent(EventID.UpdateFendraxModeEnemyLevel);
    }

    public void Init()
    {
        startPos = Transform.Position.XY();
        if (shadowFakeObj != null)
        {
            startShadowPos = shadowFakeObj.Transform.Position.XY();
        }

        listeners.Register();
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

    protected override void OnDestroy() => listeners.Remove();

    protected override void Start() => Init();

    protected override void Update() => SetPosShadowFake();

    /// <summary>The run from the start spot to the attack spot, with its animation; the attack follows its end.</summary>
    protected abstract Tweener Approach();

    /// <summary>Stores the skin of the next fight in this opponent's own progress key.</summary>
    protected abstract void StoreRandomSkinID();

    /// <summary>Runs the animation controller's chosen attack loop once the opponent stands in place.</summary>
    protected void StartAttackLoop() => enemyAnimationController?.SetRandomAttackAnimation(true);

    private void FendraxModeWinStepListener(object? sender, object[]? param) => Lose();

    private void FendraxModeWinLevelListener(object? sender, object[]? param) => Lose();

    private void FendraxModeLoseListener(object? sender, object[]? param) => Win();

    private void FendraxModeNextStepListener(object? sender, object[]? param) => SetNextStep();

    private void FendraxModeReplayLevelListener(object? sender, object[]? param) => ResetOriginal();

    private void FendraxModeNextLevelListener(object? sender, object[]? param) => ResetOriginal();
}
