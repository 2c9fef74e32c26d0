using System.Collections;
using Game.Core;

namespace Game.Monetization;

/// <summary>
/// A placeholder ad: its title, a countdown on real time, then a close button. A full-screen one pauses
/// the game and mutes the sound until it is closed; a banner (its object's name says "Banner") does neither.
/// Closing always reports success, once.
/// </summary>
public sealed partial class AdsFake : Component
{
    public const string Successfully = "SUCCESSFULLY";

    [NonSerialized]
    public Action<bool>? closeAction;

    public int timeToClose = 5;

    [NonSerialized]
    public float timeScale = 1f;

    private Coroutine? countdown;

    public void Init(string title, Action<bool>? onClosed, int waitingTime)
    {
        Transform.SetAsLastSibling();
        SetTitle(title);
        closeAction = onClosed;
        timeScale = Time.TimeScale;
        if (!IsBanner)
        {
            GameObject.Host.Audio.MasterVolume = 0f;
            SetTimeScale(0f);
        }

        StopCoroutine(countdown);
        if (waitingTime > 0)
        {
            timeToClose = waitingTime;
            ShowCloseButton(false);
            SetTime(timeToClose.ToString(System.Globalization.CultureInfo.InvariantCulture), 150f);
            countdown = StartCoroutine(Countdown());
        }
        else
        {
            ShowCloseButton(true);
            SetTime(Successfully, 50f);
            if (!IsBanner)
            {
                countdown = StartCoroutine(CloseNextFrame());
            }
        }
    }

    private bool IsBanner => GameObject.Name.Contains("Banner", StringComparison.Ordinal);

    // Nobody clicks in a headless run: a full-screen placeholder closes itself as the simulated ads do.
    private void CloseIfAutomatic()
    {
        if (!IsBanner && Platform.Ads.AdSimulation.Of(GameObject.Host).AutoClose)
        {
            CloseButton();
        }
    }

    private IEnumerator CloseNextFrame()
    {
        yield return null;
        CloseIfAutomatic();
    }

    public void CloseButton()
    {
        API.TryGetInstance()?.ActiveLoading(false, API.LoadingType.Normal, "LOADING...");
        GameObject.Host.Audio.MasterVolume = 1f;
        StopCoroutine(countdown);
        GameObject.SetActive(false);
        SetTimeScale(timeScale);
        var action = closeAction;
        closeAction = null;
        action?.Invoke(true);
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            SetTime(timeToClose.ToString(System.Globalization.CultureInfo.InvariantCulture), 150f);
            yield return new WaitForSecondsRealtime(1f);
            var before = timeToClose--;
            if (before <= 1)
            {
                ShowCloseButton(true);
                SetTime(Successfully, 50f);
                CloseIfAutomatic();
                yield break;
            }
        }
    }

    private static void SetTimeScale(float value)
    {
        if (TimeManager.TryGetInstance() is { } time)
        {
            time.SetTimeScale(value);
        }
        else
        {
            Time.TimeScale = value;
        }
    }
}
