using System.Collections;
using System.Globalization;
using Vexlar.FirebaseService;

namespace Game.Monetization;

// The overlay that covers the screen for a fixed real time before each full-screen ad.
public sealed partial class API
{
    public GameObject? loadingObj;
    public GameObject? loadingNormalObj;
    public GameObject? loadingAdNormalObj;
    public GameObject? loadingAdVictoryObj;
    public GameObject? coinRewardInterAdNormalObj;
    public GameObject? coinRewardInterAdVictoryObj;

    private Coroutine? disableLoading;

    /// <summary>Real seconds the overlay stays before a full-screen ad.</summary>
    public float TimeLoading => (apiInfo ?? FirebaseRemote.TryGetInstance()?.GetApiInfor())?.TimeLoading ?? 0f;

    /// <summary>Runs on the facade, so the wait survives scene loads.</summary>
    public void ShowLoading(Action onClosed, LoadingType loadingType) => StartCoroutine(ShowLoadingTime(onClosed, loadingType));

    public IEnumerator ShowLoadingTime(Action onClosed, LoadingType loadingType)
    {
        ActiveLoading(true, loadingType);
        yield return new WaitForSecondsRealtime(TimeLoading);
        onClosed();
    }

    public void ActiveLoading(bool active, LoadingType loadingType, string info = "")
    {
        SetActive(loadingObj, active);
        if (!active)
        {
            SetActive(loadingNormalObj, false);
            SetActive(loadingAdNormalObj, false);
            SetActive(loadingAdVictoryObj, false);
            return;
        }

        switch (loadingType)
        {
            case LoadingType.Inter:
                SetActive(loadingAdNormalObj, true);
                break;
            case LoadingType.Victory:
                SetActive(loadingAdVictoryObj, true);
                break;
            case LoadingType.Normal:
            case LoadingType.Reward:
                SetActive(loadingNormalObj, true);
                break;
        }
    }

    public void ActiveLoadingNormal() => SetActive(loadingObj, true);

    public void ActiveLoadingNormalAd() => SetActive(loadingAdNormalObj, true);

    public void ActiveLoadingVictoryAd() => SetActive(loadingAdVictoryObj, true);

    public void SetLoadingInfoText(string info) => SetLabel(loadingInfoText, info);

    /// <summary>Hides the overlay after a game-time delay; a new call restarts the delay.</summary>
    public void DisableLoadingWithTime(float time)
    {
        StopCoroutine(disableLoading);
        disableLoading = StartCoroutine(WaitDisableLoading(time));
    }

    private IEnumerator WaitDisableLoading(float time)
    {
        yield return new WaitForSeconds(time);
        SetActive(loadingObj, false);
    }

    /// <summary>Both coin marks of the overlay announce the bonus when there is one.</summary>
    private void ShowCoinMarks()
    {
        var show = bonusCoinInter > 0;
        SetActive(coinRewardInterAdNormalObj, show);
        SetActive(coinRewardInterAdVictoryObj, show);
        var text = "+" + bonusCoinInter.ToString(CultureInfo.InvariantCulture);
        SetLabel(valueCoinRewardInterAdNormalText, text);
        SetLabel(valueCoinRewardInterAdVictoryText, text);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null)
        {
            go.SetActive(active);
        }
    }
}
