using System.Collections;
using System.Numerics;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// The player's fighter at the left: it runs in, loops sword attacks until the duel is decided, then idles,
/// cheers or collapses on the outcome events, and returns to its start on the reset events.
/// </summary>
public abstract class CharacterFendraxController : Component
{
    public Vector2 startPos;
    public Vector2 startScale;
    public CharacterFendraxStats characterStat = new();
    public CharacterFendraxAnimationController? characterAnimationController;
    public EnemyFendraxController? enemyTarget;
    public float posMoveXAttack = -0.5f;
    public GameObject? upgradeVFX;
    public bool isEndGame;

    private readonly FendraxListeners listeners;

    protected CharacterFendraxController() => listeners = new(
        (EventID.FendraxModeWinStep, FendraxModeWinStepListener),
        (EventID.FendraxModeWinLevel, FendraxModeWinLevelListener),
        (EventID.FendraxModeLose, FendraxModeLoseListener),
        (EventID.FendraxModeNextLevel, FendraxModeNextLevelListener),
        (EventID.FendraxModeReplayLevel, FendraxModeReplayLevelListener));

    public abstract void Win();

    public void Init()
    {
        startPos = Transform.Position.XY();
        startScale = Transform.LocalScale.XY();
        GetEnemyTarget();
        listeners.Register();
    }

    public void GetEnemyTarget() => enemyTarget = FindObjectOfType<EnemyFendraxController>();

    public void Fight()
    {
        characterAnimationController?.SetAnimation(CharacterState.Run_Sword, true, 1f, null);
        Transform.TweenMoveX(posMoveXAttack, 1f).SetEase(Ease.Linear).OnComplete(PlayAttackAnim);
    }

    /// <summary>The next steps: the hero stays at its attack spot, idles while the opponent steps in, then attacks.</summary>
    public IEnumerator SetDelayFight()
    {
        characterAnimationController?.SetAnimation(CharacterState.Idle_Sword, true, 1f, null);
        yield return new WaitForSeconds(1.5f);
        PlayAttackAnim();
    }

    public void DelayFight() => StartCoroutine(SetDelayFight());

    /// <summary>One random swing; each completed cycle picks the next until the run of steps ends.</summary>
    public void PlayAttackAnim()
    {
        if (isEndGame || characterAnimationController == null)
        {
            return;
        }

        var attacks = CharacterState.PlayerAttack;
        characterAnimationController.SetAnimationWithLoop(attacks[Random.Range(0, attacks.Length)], true, 1f, PlayAttackAnim);
    }

    public void WinStep() => characterAnimationController?.SetAnimation(CharacterState.Idle_Sword, true, 1f, null);

    public void Lose()
    {
        isEndGame = true;
        Quenlit.AudioManager.TryGetInstance()?.Shot("Die");
        characterAnimationController?.SetAnimation(CharacterState.Lose, false, 1f, null);
    }

    public void ResetOriginal()
    {
        Transform.KillTweens();
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalScale = new Vector3(startScale.X, startScale.Y, Transform.LocalScale.Z);
        isEndGame = false;
        characterAnimationController?.SetAnimation(CharacterState.Idle_Sword, true, 1f, null);
    }

    /// <summary>The upgrade sparkle: the effect object restarts every tween animation it carries.</summary>
    public void UpgradeVFX()
    {
        if (upgradeVFX == null)
        {
            return;
        }

        upgradeVFX.SetActive(true);
        foreach (var tween in upgradeVFX.GetComponentsInChildren<TweenAnimation>(true))
        {
            tween.Restart();
        }
    }

    protected override void OnDestroy() => listeners.Remove();

    protected override void Start() => Init();

    private void FendraxModeWinStepListener(object? sender, object[]? param) => WinStep();

    private void FendraxModeWinLevelListener(object? sender, object[]? param)
    {
        isEndGame = true;
        Win();
    }

    private void FendraxModeLoseListener(object? sender, object[]? param) => Lose();

    private void FendraxModeNextLevelListener(object? sender, object[]? param) => ResetOriginal();

    private void FendraxModeReplayLevelListener(object? sender, object[]? param) => ResetOriginal();
}
