/*
 * Connects the canvas's buttons to their handlers and runs the settings toggles and the star bar.
 * BindButtons attaches handlers that live here and in the class's other parts. Each toggle flips a
 * stored setting, then makes its check mark match. For the star bar, CheckShowStarCollection
 * prepares an empty bar and a paused tween, and FillStarCollection replays that tween as coins
 * come in, so the first is meant to run before the second.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Quenlit;
using Vexlar;

namespace Game.Screens;

public sealed partial class GamePlayCanvasController
{
    private void BindButtons()
    {
        Bind(pauseButton, PauseBtnClick);
        Bind(skipButton, SkipLevelAdsBtnClick);
        Bind(skipButtonGamePanel, SkipLevelAdsBtnClick);
        Bind(skipButtonHasSkip, SkipLevelAdsBtnClickRevive);
        Bind(homeButton, HomeBtnClick);
        Bind(replayButton, ReplayBtnClick);
        Bind(replayButtonHasSkip, ReplayBtnClick);
        Bind(aboutUsButton, AboutUsBtnClick);
        Bind(closeAboutUsButton, CloseAboutUsPanel);
        Bind(skipLevelCoinButton, SkipLevelCoinBtnClick);
        Bind(reviveAdsButton, ReviveWithAdsBtnClick);
        Bind(reviveButtonHasSkip, ReviveWithAdsBtnClick);
        Bind(noReviveButton, NoReviveBtnClick);
        Bind(musicButton, MusicButtonClick);
        Bind(soundFXButton, SoundFXButtonClick);
        Bind(vibrateButton, VibrateButtonClick);
        Bind(magnetAdsButtons, MagnetAdsClick);
        Bind(heartAdsButton, HeartAdsClick);
    }

    private static void Bind(Button? button, Action handler)
    {
        // A button not placed in the scene is skipped, so a canvas with only some of the buttons
        // still binds the rest.
        if (button != null)
        {
            button.onClick.AddListener(handler);
        }
    }

    public void AboutUsBtnClick() => SetActive(aboutUsPanelObject, true);

    public void CloseAboutUsPanel() => SetActive(aboutUsPanelObject, false);

    public void MusicButtonClick()
    {
        GameConfig.UseMusic = !GameConfig.UseMusic;
        AudioManager.TryGetInstance()?.MusicOn(!GameConfig.UseMusic);
        SetActive(musicCheck, GameConfig.UseMusic);
    }

    public void SoundFXButtonClick()
    {
        GameConfig.UseSoundFX = !GameConfig.UseSoundFX;
        AudioManager.TryGetInstance()?.EffectOn(!GameConfig.UseSoundFX);
        SetActive(soundFXCheck, GameConfig.UseSoundFX);
    }

    public void VibrateButtonClick()
    {
        GameConfig.UseVibrate = !GameConfig.UseVibrate;
        SetActive(vibrateCheck, GameConfig.UseVibrate);
    }

    /// <summary>Hides the coin bar when the level has no coins to count (or is a boss fight); otherwise shows it empty.</summary>
    public void CheckShowStarCollection(int totalAmount)
    {
        if (starCollectionObject == null)
        {
            return;
        }

        // Both conditions are needed: a level with 12 coins still shows no bar once HideCoinBar
        // has set coinBarHidden.
        starCollectionObject.SetActive(totalAmount > 0 && !coinBarHidden);
        if (totalAmount > 0 && starCollectionGroundImage != null)
        {
            starCollectionGroundImage.fillAmount = 0f;

            // Made with the level, paused, so the first coin makes no tween.
            if (starFill is not { IsActive: true } && MakeStarFill(0f) is { } fill)
            {
                fill.Pause();
                starFill = fill;
            }
        }
    }

    /// <summary>A boss fight has no coins to count: its bar stays hidden, like the level label, for the whole level.</summary>
    public void HideCoinBar()
    {
        // The flag covers a CheckShowStarCollection that runs later, and the call below hides a
        // bar that is already showing, so the two methods may run in either order.
        coinBarHidden = true;
        SetActive(starCollectionObject, false);
    }

    // The star bar's fill tween, kept and played again coin after coin.
    private Tweener? starFill;

    public void FillStarCollection(int totalAmount, int currentAmount)
    {
        starCollectionObject?.GetComponent<TweenAnimation>()?.Restart();
        // The cast avoids integer division: 3 of 4 coins gives 0.75, where integers would give 0.
        var ratio = (float)currentAmount / totalAmount;
        // The kept tween is sent to the new ratio; when it cannot be played again, or was never
        // made, a new one takes its place.
        if (!starFill.PlayAgainTo(ratio, 0.2f))
        {
            starFill = MakeStarFill(ratio);
        }

        // Exact comparison works here because equal counts divide to exactly 1, so the level's
        // last coin triggers this branch.
        if (ratio == 1f)
        {
            // Index 2 is the third child, so the bar must have at least three; keep the child
            // order when editing the scene.
            if (starCollectionObject != null && starCollectionObject.Transform.Children.Count > 2)
            {
                starCollectionObject.Transform.Children[2].GameObject.SetActive(true);
            }

            GameManager.TryGetInstance()?.AllCoinInLevelCollected();
        }
    }

    /// <summary>
    /// Auto-kill is off so that the finished tween survives for the next coin. The result is null
    /// when there is no fill image.
    /// </summary>
    private Tweener? MakeStarFill(float ratio) => starCollectionGroundImage?.TweenFill(ratio, 0.2f).SetEase(Ease.InCirc).SetAutoKill(false);
}
