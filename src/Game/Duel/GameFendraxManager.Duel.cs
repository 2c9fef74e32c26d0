/*
 * Fight or SetFightNextStep sends the fighters in and starts DelayCheckWin, which times the blows
 * and the bars and ends in CheckWin. A won step stores the progress and goes through DelayNextStep
 * and NextStep into the next duel without a click. That chain ends with a loss or with the beaten
 * boss. GameConfig is written first, and the manager's own fields are reloaded from it in
 * NextStep.
 */
using System.Collections;
using System.Globalization;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Duel;

// One duel: both fighters run in and trade blows for a fixed time, then the stored strengths decide.
public sealed partial class GameFendraxManager
{
    /// <summary>The first duel of a run, started by the fight button.</summary>
    public void Fight()
    {
        isWin = false;
        isLose = false;
        characterBoyController?.Fight();
        ActiveEnemy?.Fight();
        StartCoroutine(DelayCheckWin(1f));
        this.PostEvent(EventID.FendraxModeFight);
    }

    /// <summary>
    /// With the default times a first duel against a creep takes 1 + 0.5 + 1 = 2.5 s, and a
    /// following boss duel 1.5 + 0.5 + 2 = 4 s.
    /// </summary>
    public IEnumerator DelayCheckWin(float timeAttack)
    {
        yield return new WaitForSeconds(timeAttack);
        FendraxAudioManager.TryGetInstance()?.SetAtackAudioClip(true);
        yield return new WaitForSeconds(0.5f);
        // Must precede ChangeHealthBar, which divides timeCheckWin into ticks.
        SetTimeCheckWin();
        FendraxUIManager.TryGetInstance()?.ChangeHealthBar();
        yield return new WaitForSeconds(timeCheckWin);
        CheckWin();
    }

    public void SetTimeCheckWin() => timeCheckWin = levelMode == LevelMode.BOSS ? timePlayAttackBoss : timePlayAttackEnemy;

    public void SetFightNextStep()
    {
        isWin = false;
        isLose = false;
        if (characterBoyController != null)
        {
            characterBoyController.StartCoroutine(characterBoyController.SetDelayFight());
        }

        ActiveEnemy?.DelayFightNextStep();
        StartCoroutine(DelayCheckWin(1.5f));
    }

    public void CheckWin()
    {
        FendraxAudioManager.TryGetInstance()?.SetAtackAudioClip(false);
        // Uses the full strength, even while the hero's label is still counting up.
        var win = characterStrength >= enemyStrength;
        if (!win)
        {
            AnalyticsService.LogEvent("arena_failed_lv_" + GameConfig.FendraxCurrentLevel.ToString(CultureInfo.InvariantCulture));
            isWin = false;
            isLose = true;
            Vibrate(HapticTypes.Failure);
            this.PostEvent(EventID.FendraxModeLose);
            // Leaves before level, step or enemy strength is written, so the lost step stays the
            // stored one.
            return;
        }

        if (currentGameStepOfLevel < GameConfig.MaxStepOfLevel)
        {
            isWin = true;
            isLose = false;
            currentGameStepOfLevel++;
            GameConfig.FendraxCurrentStepOfLevel++;
            EnemyLevelUp();
            // levelMode still describes the beaten opponent until NextStep reloads it, so winning
            // step 4 of 5 pays from the creep table.
            EarnCoin();
            this.PostEvent(EventID.FendraxModeWinStep);
            StartCoroutine(DelayNextStep());
            return;
        }

        // Kept before the increment so the logged event names the level just won.
        var level = GameConfig.FendraxCurrentLevel;
        AnalyticsService.LogEvent("arena_win_lv_" + level.ToString(CultureInfo.InvariantCulture));
        isWin = true;
        isLose = false;
        currentGameStepOfLevel = 1;
        GameConfig.FendraxCurrentStepOfLevel = 1;
        GameConfig.FendraxCurrentLevel = level + 1;
        EnemyLevelUp();
        EarnCoin();
        this.PostEvent(EventID.FendraxModeWinLevel);
        StartCoroutine(OpenBox());
        this.PostEvent(EventID.UpdateFendraxModeCharacterLevel);
    }

    /// <summary>After every won duel the next opponent grows: from the first level's table during the tutorial, then by a draw.</summary>
    public void EnemyLevelUp()
    {
        GameConfig.FendraxEnemyLevel++;
        if (!GameConfig.TutorialAttack)
        {
            var table = GameConfig.dameEnemyGameLv1;
            // The level was already raised: going from 1 to 2 reads index 1. Levels past the
            // table's end reuse its last entry.
            GameConfig.FendraxEnemyStrength = table[Math.Clamp(GameConfig.FendraxEnemyLevel - 1, 0, table.Length - 1)];
            return;
        }

        var range = GameConfig.EnemyStrengthIncreaseLevelValue;
        // The integer upper bound is exclusive, so + 1 lets range[1] itself be drawn.
        var strength = GameConfig.FendraxEnemyStrength + Random.Range(range[0], range[1] + 1);
        if (strength == GameConfig.FendraxCharacterStrength)
        {
            // Avoids an exact tie with the hero's stored strength: 40 against 40 becomes 39.
            strength--;
        }

        GameConfig.FendraxEnemyStrength = strength;
    }

    /// <summary>The icons only show the gain; the coins wait in the level's purse for the result popup.</summary>
    public void EarnCoin()
    {
        Quenlit.AudioManager.TryGetInstance()?.Shot("Diamon");
        var boss = levelMode == LevelMode.BOSS;
        var from = ActiveEnemy != null ? ActiveEnemy.Transform.Position : System.Numerics.Vector3.Zero;
        var to = playerAvatarObject != null ? playerAvatarObject.Transform.Position : System.Numerics.Vector3.Zero;
        AddItemEffectManager.TryGetInstance()?.ShowItemsSprite(TypeItem.COIN, from, to, boss ? 20 : 10);
        var table = boss ? GameConfig.CoinEarnBoss : GameConfig.CoinEarnEnemy;
        GameConfig.CurrentGoldEarnStep += table[Random.Range(0, table.Length)];
    }

    public IEnumerator DelayNextStep()
    {
        yield return new WaitForSeconds(0.5f);
        NextStep();
    }

    public void NextStep()
    {
        // Goes first because it sets levelMode, which decides whom ActiveEnemy returns below. The
        // events go last, since their listeners read the reloaded fields.
        GetGameLevel();
        ActiveEnemy?.RandomSkinID();
        UpdateCharacterInfo();
        UpdateEnemyInfo();
        SetFightNextStep();
        this.PostEvent(EventID.UpdateFendraxModeGameLevel);
        this.PostEvent(EventID.UpdateFendraxModeCharacterLevel);
        this.PostEvent(EventID.UpdateFendraxModeEnemyLevel);
        this.PostEvent(EventID.FendraxModeNextStep);
    }
}
