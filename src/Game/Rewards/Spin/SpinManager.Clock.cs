using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;
using Platform;

namespace Game.Rewards;

public sealed partial class SpinManager
{
    public const float StepWidth = 25f;
    public const int TrackSpins = 20;

    private Coroutine? countdown;

    private DateTime Now => DeviceFacts.Of(GameObject.Host).Now;

    /// <summary>On showing the page: the free spin once a day has passed (or within its last minute), else the ad spin and the time left.</summary>
    public void CheckFreeSpin()
    {
        timeRemaining = StoredRemaining() ?? 0f;
        ShowFree(GameConfig.TimeSpin.Length == 0 || timeRemaining <= SpinRules.EarlySeconds);
        StartCountdown();
    }

    /// <summary>After a claim: a free spin starts the day's clock; either way the ad spin is offered.</summary>
    private void RefreshSpinButtons()
    {
        if (justFreeSpin)
        {
            justFreeSpin = false;
            GameConfig.TimeSpin = WallClock.Format(Now);
            timeRemaining = SpinRules.FreeSpinSeconds;
            ShowFree(false);
            StartCountdown();
            return;
        }

        ShowFree(false);
    }

    private void ShowFree(bool free)
    {
        btnSpin?.GameObject.SetActive(free);
        btnSpinAds?.GameObject.SetActive(!free);
        timeObject?.SetActive(!free);
    }

    /// <summary>The seconds to the next free spin from the stored time; none when nothing readable is stored (an unreadable time is logged).</summary>
    private float? StoredRemaining()
    {
        var stored = GameConfig.TimeSpin;
        if (stored.Length == 0)
        {
            return null;
        }

        var left = SpinRules.Remaining(stored, Now);
        if (left is null)
        {
            Log.WarningOnce("TimeSpin:" + stored, $"TimeSpin '{stored}' is not a date in the form {WallClock.StoredFormat}; the free spin is offered");
        }

        return left;
    }

    /// <summary>One countdown at a time: a start replaces the running one.</summary>
    private void StartCountdown()
    {
        StopCountdown();
        countdown = StartCoroutine(Countdown());
    }

    private void StopCountdown()
    {
        if (countdown != null)
        {
            StopCoroutine(countdown);
            countdown = null;
        }
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            if (StoredRemaining() is { } left)
            {
                timeRemaining = left;
            }

            if (timePackOfferText != null)
            {
                timePackOfferText.text = SpinRules.Countdown(timeRemaining);
            }

            timeRemaining -= 1f;
            if (timeRemaining <= 1f)
            {
                ShowFree(true);
                countdown = null;
                yield break;
            }

            yield return WaitForSeconds.Of(1f);
        }
    }

    private void SetProgressAtOnce()
    {
        var count = SpinCount;
        progressReward?.SetActive(count <= TrackSpins);
        if (txtNumberSpin != null)
        {
            txtNumberSpin.text = Num(count);
        }

        SetProgressWidth(StepWidth * Math.Min(count, TrackSpins));
    }

    private void SetProgressWidth(float w)
    {
        if (progressValue != null)
        {
            progressValue.sizeDelta = new Vector2(w, progressValue.sizeDelta.Y);
        }
    }

    /// <summary>The bar grows one spin in ten steps; a second later the milestone of this count opens.</summary>
    private IEnumerator AdvanceProgress()
    {
        var count = SpinCount;
        if (count > TrackSpins)
        {
            progressReward?.SetActive(false);
            yield break;
        }

        if (txtNumberSpin != null)
        {
            txtNumberSpin.text = Num(count);
        }

        for (var i = 1; i <= 10; i++)
        {
            SetProgressWidth(StepWidth * (count - 1) + (2.5f * i));
            yield return WaitForSeconds.Of(0.02f);
        }

        yield return WaitForSeconds.Of(1f);
        var steps = Remote.stepCount;
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] == count)
            {
                GetReward(steps[i]);
            }
        }
    }
}
