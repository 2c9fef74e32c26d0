/*
 * Runs the countdown on the revive page whenever the component is enabled. OnEnable uses the
 * remote setting to pick the button group with or without skip, locks replay, hides the give-up
 * button and starts the coroutine. The coroutine shows 3, 2, 1 and 0 one real second apart,
 * bringing back give-up at 0 and unlocking replay a second later.
 */
using System.Collections;
using Game.Core;
using Vexlar.FirebaseService;

namespace Game.Screens;

/// <summary>
/// The revive page's countdown on real time (the game clock is stopped): 3, 2, 1, then give-up appears,
/// and a second later replay can be pressed.
/// </summary>
public sealed class TimeRewardsHS : Component
{
    // It holds only its length, so every countdown shares it.
    private static readonly WaitForSecondsRealtime OneSecond = new(1f);

    public Text? timeText;
    public Button? btnNo;
    public Button? replayButton;
    public Button? replayHasSkipButton;
    public GameObject? buttonsHasSkip;
    public GameObject? buttonsNoSkip;

    protected override void OnEnable()
    {
        var withSkip = (FirebaseRemote.TryGetInstance()?.GetUISkipConfig() ?? Defaults.Skip).UseSkipRevive;
        if (buttonsHasSkip != null)
        {
            buttonsHasSkip.SetActive(withSkip);
        }

        if (buttonsNoSkip != null)
        {
            buttonsNoSkip.SetActive(!withSkip);
        }

        SetReplayClickable(false);
        if (btnNo != null)
        {
            btnNo.GameObject.SetActive(false);
        }

        // Ends a countdown that is still running, which could otherwise unlock the buttons ahead
        // of the new one.
        StopAllCoroutines();
        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        for (var n = 3; n > 0; n--)
        {
            Show(n);
            yield return OneSecond;
        }

        if (btnNo != null)
        {
            btnNo.GameObject.SetActive(true);
        }

        Show(0);
        yield return OneSecond;
        SetReplayClickable(true);
    }

    private void Show(int n)
    {
        if (timeText != null)
        {
            timeText.text = Platform.TextCache.Of(n);
        }
    }

    /// <summary>
    /// ActiveSelf is the button's own flag, so a button inside the hidden group is still set, while
    /// one switched off itself keeps its old interactable value.
    /// </summary>
    private void SetReplayClickable(bool clickable)
    {
        foreach (var button in (ReadOnlySpan<Button?>)[replayButton, replayHasSkipButton])
        {
            if (button != null && button.GameObject.ActiveSelf)
            {
                button.interactable = clickable;
            }
        }
    }
}
