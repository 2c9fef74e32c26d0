/*
 * Redraws labels and portraits from GameConfig and from the values GameFendraxManager holds, so
 * the manager has to reload its copies before these methods run. Start calls them once; event
 * listeners call them again when a level, a strength or the coin balance changes. Portrait skins
 * go through coroutines that end in SetPortraitSkin, since a skeleton may not be ready yet. The
 * labels above the fighters are moved each frame through Follow.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Duel;

// Texts, portraits, step markers, the labels above the fighters and the tutorial hands.
public sealed partial class FendraxUIManager
{
    private const int SeparateHeadSkin = 25;
    /// <summary>
    /// World units added to the fighter's Y: a fighter at -1 has its label at 2.3.
    /// </summary>
    private const float InfoHeight = 3.3f;

    /// <summary>Price of an upgrade by coins after the free first one.</summary>
    public static int ArenaUpgradePrice => FirebaseRemote.TryGetInstance()?.Getgame_remote().ArenaUpgradePrice ?? new game_remote().ArenaUpgradePrice;

    public void UpdateGameLevelInfoText()
    {
        SetText(levelGameText, "Level " + GameConfig.FendraxCurrentLevel);
        SetText(stepGameText, "Step " + GameConfig.FendraxCurrentStepOfLevel);
    }

    public void UpdateCharacterInfoText()
    {
        if (Manager is { } m)
        {
            SetText(characterLevelText, "Level: " + m.characterLevel);
            // Takes the label value, not characterStrength, so an upgrade counts up on screen: a
            // strength of 50 with 3 points pending shows 47.
            var strength = m.characterStrengthLabel.ToString(CultureInfo.InvariantCulture);
            SetText(characterStrengthText, strength);
            SetText(characterStrengthInfoText, strength);
        }

        StartCoroutine(SetCharSkin(GameConfig.SelectedSkin));
    }

    public void UpdatatEnemyInfoText()
    {
        var m = Manager;
        if (m != null)
        {
            SetText(enemyLevelText, "Level: " + m.enemyLevel);
            var strength = m.enemyStrength.ToString(CultureInfo.InvariantCulture);
            SetText(enemyStrengthText, strength);
            SetText(enemyStrengthInfoText, strength);
        }

        // Without a manager this is false, so the creep portrait is the one shown.
        var boss = m != null && m.levelMode == LevelMode.BOSS;
        creepSke?.GameObject.SetActive(!boss);
        bossSke?.GameObject.SetActive(boss);
        StartCoroutine(boss ? SetBossSkin(GameConfig.FendraxBossSkinSelectedID) : SetCreepSkin(GameConfig.FendraxCreepSkinSelectedID));
    }

    /// <summary>
    /// The price stays "0" until TutorialUpgrade is set, because the first upgrade is free.
    /// </summary>
    public void UpdateUpgradeValueText() =>
        SetText(upgradeValueText, GameConfig.TutorialUpgrade ? ArenaUpgradePrice.ToString(CultureInfo.InvariantCulture) : "0");

    public void UpdateDameUpgradeNextValueText() =>
        SetText(upgradeDameNextValueText, "+ " + GameConfig.FendraxCharacterCurrentDameUpgrade + " DMG");

    /// <summary>
    /// Not an iterator itself: the head object switches as soon as this is called, while the skin
    /// waits inside the returned routine. A yield added here would delay both.
    /// </summary>
    public IEnumerator SetCharSkin(int skinId)
    {
        fireHeadObj?.SetActive(skinId == SeparateHeadSkin);
        return SetPortraitSkin(playerFireSke, MixSkinsManager.BodyPrefix + skinId);
    }

    public IEnumerator SetCreepSkin(int skinId) => SetPortraitSkin(creepSke, "C" + skinId);

    public IEnumerator SetBossSkin(int skinId) => SetPortraitSkin(bossSke, "boss" + skinId);

    /// <summary>Grey and still while the player cannot pay for the next upgrade; blue and pulsing otherwise.</summary>
    public void UpdateUpgradeWithCoinButton()
    {
        if (upgradeButton == null)
        {
            return;
        }

        // Before TutorialUpgrade is set, no balance counts as poor. Gold equal to the price is
        // enough.
        var poor = GameConfig.TutorialUpgrade && GameConfig.Gold < ArenaUpgradePrice;
        if (upgradeButton.GetComponent<Image>() is { } image)
        {
            image.sprite = poor ? grayButtonSprite : blueButtonSprite;
        }

        if (upgradeButton.GetComponent<TweenAnimation>() is { } pulse)
        {
            if (poor)
            {
                pulse.Pause();
            }
            else
            {
                pulse.Restart();
            }
        }
    }

    public void SetPosCharAndEnemyInfoUI()
    {
        var m = Manager;
        if (m == null)
        {
            return;
        }

        Follow(characterInfoObj, m.characterBoyController);
        Follow(enemyInfoObj, m.levelMode == LevelMode.BOSS ? m.bossController : m.enemyController);
    }

    /// <summary>Lights the markers up to the current step and puts the arrow over the current one.</summary>
    public void UpdateLevelProgress()
    {
        // Steps count from 1 and markers from 0. At step 3, markers 0 and 1 are lit, marker 2 is
        // lit, pulses and gets the arrow, and later ones go dark.
        var step = GameConfig.FendraxCurrentStepOfLevel;
        for (var i = 0; i < note.Length; i++)
        {
            var marker = note[i];
            if (marker == null)
            {
                continue;
            }

            var lit = marker.Transform.Children.Count > 0 ? marker.Transform.Children[0].GameObject : null;
            if (i > step - 1)
            {
                lit?.SetActive(false);
            }
            else if (i == step - 1)
            {
                marker.GetComponent<TweenAnimation>()?.Restart();
                lit?.SetActive(true);
                if (arrowNote != null)
                {
                    // Moves X alone, because ArrowAnimation keeps tweening Y.
                    arrowNote.anchoredPosition = new Vector2(marker.anchoredPosition.X, arrowNote.anchoredPosition.Y);
                }
            }
            else
            {
                lit?.SetActive(true);
            }
        }
    }

    public void CheckTutorial()
    {
        // TutorialAttack is set once a boss step is reached. Until then the upgrade panel stays
        // hidden and the hand points at the attack.
        if (GameConfig.TutorialAttack)
        {
            upgradePanel?.SetActive(true);
            handUpgrade?.SetActive(!GameConfig.TutorialUpgrade);
            handAttack?.SetActive(false);
        }
        else
        {
            upgradePanel?.SetActive(false);
            handUpgrade?.SetActive(false);
            handAttack?.SetActive(true);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    private static IEnumerator SetPortraitSkin(SkeletonComponent? portrait, string skin)
    {
        // A null portrait also ends the wait; otherwise the routine would never finish for a scene
        // without one.
        yield return new WaitUntil(() => portrait == null || portrait.IsValid);
        if (portrait == null)
        {
            yield break;
        }

        if (!portrait.Skeleton.SetSkin(skin))
        {
            Log.WarningOnce("fendrax:portrait:" + skin, $"portrait '{portrait.Name}' has no skin '{skin}'");
        }

        // A slot can keep the attachment of the previous skin, so the slots are reset after the
        // change. The zero-time update then refreshes the pose without advancing the animation.
        portrait.Skeleton.SetSlotsToSetupPose();
        portrait.Update(0f);
    }

    private void Follow(GameObject? label, Component? fighter)
    {
        if (label == null || fighter == null)
        {
            return;
        }

        var world = fighter.Transform.Position + new Vector3(0f, InfoHeight, 0f);
        // A label on a canvas needs the world point converted to canvas coordinates; any other
        // label takes the world point itself, flattened to Z 0.
        if (label.Transform is RectTransform && label.GetComponentInParent<Canvas>() is { } canvas)
        {
            var p = canvas.WorldToCanvas(world);
            label.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        else
        {
            label.Transform.Position = world with { Z = 0f };
        }
    }
}
