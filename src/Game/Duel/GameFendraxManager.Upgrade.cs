using System.Collections;
using System.Globalization;
using Game.Core;
using Game.Monetization;
using Vexlar;

namespace Game.Duel;

// Upgrades, the strength count-up on the hero's label, and the (unused) experience track.
public sealed partial class GameFendraxManager
{
    private const string UpgradeSoundRoutine = nameof(DelayUpgradeSound);

    /// <summary>Points of the latest upgrades that the hero's label has not counted up to yet.</summary>
    [NonSerialized]
    private int labelPointsPending;

    /// <summary>
    /// What the hero's strength label shows: the stored strength less the points still counting up.
    /// The stored strength takes the whole gain at once, so overlapping upgrades or leaving mid-count lose nothing.
    /// </summary>
    public int characterStrengthLabel => characterStrength - labelPointsPending;

    public void Upgrade(int level, bool isLevelUp)
    {
        characterBoyController?.UpgradeVFX();
        UpgradeSound();
        var before = GameConfig.FendraxCharacterStrength;
        if (GameConfig.TutorialAttack && !isLevelUp)
        {
            LogUpgrade();
            var gain = GameConfig.FendraxCharacterCurrentDameUpgrade;
            GameConfig.FendraxCharacterStrength = before + gain;
            labelPointsPending += gain;
            StartCoroutine(NumberUp(gain));
            var range = GameConfig.CharacterStrengthIncreaseLevelValue;
            GameConfig.FendraxCharacterCurrentDameUpgrade = Random.Range(range[0], range[1] + 1);
        }
        else if (GameConfig.TutorialAttack)
        {
            var range = GameConfig.CharacterStrengthIncreaseLevelValue;
            for (var i = 0; i < level; i++)
            {
                LogUpgrade();
                GameConfig.FendraxCharacterStrength += Random.Range(range[0], range[1] + 1);
            }
        }

        if (before >= GameConfig.FendraxEnemyStrength)
        {
            Vibrate(HapticTypes.MediumImpact);
        }

        UpdateCharacterInfo();
        this.PostEvent(EventID.UpdateFendraxModeCharacterLevel);
    }

    /// <summary>Quick repeats give one sound, half a second after the last.</summary>
    public void UpgradeSound()
    {
        StopCoroutine(UpgradeSoundRoutine);
        StartCoroutine(UpgradeSoundRoutine, null);
    }

    public IEnumerator DelayUpgradeSound()
    {
        yield return new WaitForSeconds(0.5f);
        Quenlit.AudioManager.TryGetInstance()?.Shot("LevelUp");
    }

    /// <summary>Counts the hero's label up by <paramref name="count"/> points, one each 0.1 s, with a pulse.</summary>
    public IEnumerator NumberUp(int count)
    {
        var label = characterInfoObject != null ? characterInfoObject.Transform : null;
        for (var i = 1; i <= count; i++)
        {
            yield return new WaitForSeconds(0.1f);
            labelPointsPending = Math.Max(0, labelPointsPending - 1);
            label?.TweenScale(1.1f, 0.2f);
            this.PostEvent(EventID.UpdateFendraxModeCharacterLevel);
        }

        yield return new WaitForSeconds(0.2f);
        label?.TweenScale(1f, 0.2f);
    }

    public void CharacterEarnExp()
    {
        characterCurrentExp += GameConfig.EnemyEXPDefaultValue;
        if (characterCurrentExp < characterMaxExpOfLevel)
        {
            GameConfig.FendraxCharacterCurrentEXP = characterCurrentExp;
            return;
        }

        var levels = characterMaxExpOfLevel > 0 ? characterCurrentExp / characterMaxExpOfLevel : 1;
        characterCurrentExp = characterMaxExpOfLevel > 0 ? characterCurrentExp % characterMaxExpOfLevel : 0;
        GameConfig.FendraxCharacterCurrentEXP = characterCurrentExp;
        characterMaxExpOfLevel = characterLevel * GameConfig.CharacterExpMaxDefaultValue;
        CharacterLevelUp(levels);
    }

    public void CharacterLevelUp(int level)
    {
        GameConfig.FendraxCharacterLevel += level;
        Upgrade(level, true);
    }

    private static void Vibrate(HapticTypes type)
    {
        if (GameConfig.UseVibrate)
        {
            Vibration.Vibrate(type);
        }
    }

    private void LogUpgrade()
    {
        var inv = CultureInfo.InvariantCulture;
        AnalyticsService.LogEvent("upgrade_arena", "level_name", GameConfig.FendraxCurrentLevel.ToString(inv));
        AnalyticsService.LogEvent("upgrade_arena", "current_damage", GameConfig.FendraxCharacterStrength.ToString(inv));
    }
}
