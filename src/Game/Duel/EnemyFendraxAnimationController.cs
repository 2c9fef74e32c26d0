/*
 * Turns plain state names from the opponent's controller into skeleton playback by putting
 * nameChar in front of them. Start dresses the skeleton and applies the stored alpha, and Update
 * then moves a running fade by one step a frame. Attacks run as a coroutine that plays one random
 * animation, waits its length and starts itself again by name, until
 * SetRandomAttackAnimation(false) stops that name. Calls that touch the skeleton check HasSkeleton
 * first, so nothing is drawn or posed while it is missing or not valid.
 */
using System.Collections;
using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// Drives an opponent's skeleton: animations named with the opponent's prefix ("creep_idle",
/// "boss_attack_2"), its skin from the stored skin number, and its fade in and out.
/// </summary>
public sealed class EnemyFendraxAnimationController : Component
{
    public const string CreepPrefix = "creep";
    /// <summary>
    /// The loop is started, restarted and stopped by this name, so nameof ties it to the method.
    /// </summary>
    private const string CreepAttackRoutine = nameof(RandomEnemyAttackAnimation);
    private const string BossAttackRoutine = nameof(RandomBossAttackAnimation);

    public string nameChar = CreepPrefix;
    public SkeletonAnimation? playerSkeleton;
    public string currentAnimationState = string.Empty;
    public float alphaSkeleton = 1f;
    public bool fadeInAlpha;
    public bool fadeOutAlpha;
    public float speedFade = 2f;

    /// <summary>
    /// Any prefix other than the creep's takes the boss skin key and the boss attack loop.
    /// </summary>
    private bool IsCreep => nameChar == CreepPrefix;

    private bool HasSkeleton => playerSkeleton != null && playerSkeleton.IsValid;

    /// <summary>The skin the stored number names: "C" + number for the creep, the boss prefix + number for a boss.</summary>
    public string SkinName => IsCreep ? "C" + GameConfig.FendraxCreepSkinSelectedID : nameChar + GameConfig.FendraxBossSkinSelectedID;

    public void SetSkinPlayer()
    {
        if (!HasSkeleton)
        {
            return;
        }

        var skeleton = playerSkeleton!.Skeleton;
        if (!skeleton.SetSkin(SkinName))
        {
            Log.WarningOnce("fendrax:skin:" + SkinName, $"opponent skeleton has no skin '{SkinName}'");
        }

        // A skin change alone can leave old attachments in the slots; the setup pose brings in the
        // new skin's, and Update(0) refreshes the skeleton without advancing time.
        skeleton.SetSlotsToSetupPose();
        playerSkeleton.Update(0f);
    }

    public void SetAnimation(string name, bool loop, float time, bool forMagnetActive)
    {
        // Asking again for the current state lets it run on instead of restarting it;
        // forMagnetActive forces the restart.
        if (name == currentAnimationState && !forMagnetActive)
        {
            return;
        }

        SetAnimationWithLoop(name, loop, time);
    }

    /// <summary>
    /// Here time is a playback speed, not seconds: 1 is normal speed.
    /// </summary>
    public void SetAnimationWithLoop(string name, bool loop, float time)
    {
        currentAnimationState = name;
        if (!HasSkeleton)
        {
            return;
        }

        var full = nameChar + "_" + name;
        if (playerSkeleton!.Skeleton.Data.FindAnimation(full) is null)
        {
            Log.WarningOnce("fendrax:anim:" + full, $"opponent skeleton has no animation '{full}'");
            return;
        }

        playerSkeleton.AnimationState.SetAnimation(0, full, loop).TimeScale = time;
    }

    /// <summary>
    /// Takes the name without its prefix; 0 means no skeleton or no such animation, which
    /// AttackLoop turns into a 0.5 s wait.
    /// </summary>
    public float GetTimeDurationAnimation(string name) =>
        HasSkeleton && playerSkeleton!.Skeleton.Data.FindAnimation(nameChar + "_" + name) is { } a ? a.Duration : 0f;

    public void SetRandomAttackAnimation(bool active)
    {
        var routine = IsCreep ? CreepAttackRoutine : BossAttackRoutine;
        if (active)
        {
            StartCoroutine(routine, null);
        }
        else
        {
            StopCoroutine(routine);
        }
    }

    public IEnumerator RandomEnemyAttackAnimation() => AttackLoop(CharacterState.EnemyAttack, CreepAttackRoutine);

    public IEnumerator RandomBossAttackAnimation() => AttackLoop(CharacterState.BossAttack, BossAttackRoutine);

    public void SetFade(bool isFadeIn)
    {
        fadeInAlpha = isFadeIn;
        fadeOutAlpha = !isFadeIn;
    }

    /// <summary>Sets the opacity once the skeleton exists; before the opponent is live the value waits for its start.</summary>
    public void SetAlpha(float value)
    {
        if (IsActiveAndEnabled)
        {
            StartCoroutine(WaitSetAlpha(value));
            return;
        }

        alphaSkeleton = value;
        ApplyAlpha(value);
    }

    public IEnumerator WaitSetAlpha(float value)
    {
        yield return new WaitUntil(() => HasSkeleton);
        alphaSkeleton = value;
        ApplyAlpha(value);
    }

    /// <summary>One step of the running fade; a fade that reaches its end stops by itself.</summary>
    public void SetFadeAlphaSkeleton()
    {
        // Equal flags mean no fade is running, since SetFade sets exactly one of them. At a
        // speedFade of 2, going from 0 to 1 takes about 0.5 s.
        if (fadeInAlpha == fadeOutAlpha)
        {
            return;
        }

        if (fadeInAlpha)
        {
            if (alphaSkeleton >= 1f)
            {
                fadeInAlpha = false;
                alphaSkeleton = 1f;
                ApplyAlpha(1f);
                return;
            }

            // Draws first, then steps: from 0.98 a 0.02 s frame stores 1.02, and the next frame
            // sees it is past 1, sets exactly 1 and ends the fade.
            ApplyAlpha(alphaSkeleton);
            alphaSkeleton += Time.DeltaTime * speedFade;
            return;
        }

        if (alphaSkeleton <= 0f)
        {
            fadeOutAlpha = false;
            alphaSkeleton = 0f;
            ApplyAlpha(0f);
            return;
        }

        ApplyAlpha(alphaSkeleton);
        alphaSkeleton -= Time.DeltaTime * speedFade;
    }

    public void PushFromWall() => SetAnimation(CharacterState.Push2, true, 1f, false);

    protected override void Start()
    {
        SetSkinPlayer();
        ApplyAlpha(alphaSkeleton);
    }

    protected override void Update() => SetFadeAlphaSkeleton();

    private IEnumerator AttackLoop(string[] attacks, string routine)
    {
        var name = attacks[Random.Range(0, attacks.Length)];
        var duration = GetTimeDurationAnimation(name);
        // Looped, so drawing the same attack twice just lets it run on, as SetAnimation ignores
        // the repeat.
        SetAnimation(name, true, 1f, false);
        yield return new WaitForSeconds(duration > 0f ? duration : 0.5f);
        StartCoroutine(routine, null);
    }

    private void ApplyAlpha(float value)
    {
        if (HasSkeleton)
        {
            playerSkeleton!.Color = playerSkeleton.Color.WithAlpha(Math.Clamp(value, 0f, 1f));
        }
    }
}
