/*
 * Runs the magnet's countdown and its clock on the display. ActiveMagnet copies the stored time
 * into useMagnet and starts CountdownStep, which takes off one second, waits and starts itself
 * again until the time is used up. The countdown field holds the waiting step so that
 * StopCountdown can cancel it before a restart.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens;

public sealed partial class GamePlayCanvasController
{
    /// <summary>Starts (or, when <paramref name="isNew"/>, restarts) the magnet countdown from the stored magnet time.</summary>
    public void ActiveMagnet(bool isNew)
    {
        useMagnet = GameConfig.MagnetTime;
        if (isNew)
        {
            // Without this the old countdown would run beside the new one and take time off twice
            // as fast.
            StopCountdown();
            FireController.TryGetInstance()?.CheckMagnet();
        }
        else if (useMagnet > 0f)
        {
            // The check is delayed by one second of real time, which passes even while the game is
            // paused.
            StartCoroutine(CheckMagnetSoon());
        }
        else
        {
            // No time is left, so the clock gives way to the ad button if the remote setting
            // allows it, and no countdown starts.
            if (AdsConfig.UseMagnetUIGame)
            {
                SetActive(timeMagnet?.Transform.Parent, false);
                SetActive(magnetAdsButtons, true);
            }

            return;
        }

        this.PostEvent(EventID.ActiveMagnet);
        SetActive(timeMagnet?.Transform.Parent, true);
        SetActive(magnetAdsButtons, false);
        countdown = StartCoroutine(CountdownStep());
    }

    /// <summary>"mm:ss" of whole minutes and seconds (95 reads 01:35).</summary>
    public static string MagnetClock(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", Math.Floor(seconds / 60f), Math.Floor(seconds % 60f));

    private IEnumerator CheckMagnetSoon()
    {
        yield return new WaitForSecondsRealtime(1f);
        FireController.TryGetInstance()?.CheckMagnet();
    }

    // Each step re-arms itself, so the handle always names the step that is waiting.
    private IEnumerator CountdownStep()
    {
        if (useMagnet > 0f)
        {
            useMagnet -= 1f;
            // The stored time falls together with the local copy, so a later ActiveMagnet resumes
            // from what is left.
            GameConfig.MagnetTime -= 1f;
            if (timeMagnet != null)
            {
                timeMagnet.text = MagnetClock(useMagnet);
            }

            // Waits in scaled time, so pausing the game also pauses the magnet.
            yield return new WaitForSeconds(1f);
            countdown = StartCoroutine(CountdownStep());
            yield break;
        }

        // Fractions can take the value below zero: 2.5 goes to 1.5, 0.5 and then -0.5, so it is
        // set to 0.
        useMagnet = 0f;
        FireController.TryGetInstance()?.CheckMagnet();
        this.PostEvent(EventID.DeActiveMagnet);
        SetActive(magnetAdsButtons, GameConfig.CurrentLevel > 1 && AdsConfig.UseMagnetUIGame);
        SetActive(timeMagnet?.Transform.Parent, false);
        countdown = null;
    }

    private void StopCountdown()
    {
        if (countdown is not null)
        {
            StopCoroutine(countdown);
            countdown = null;
        }
    }

    private static void SetActive(Transform? t, bool value)
    {
        if (t != null)
        {
            t.GameObject.SetActive(value);
        }
    }
}
