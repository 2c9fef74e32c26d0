using System.Collections;
using System.Globalization;
using Platform.Ads;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Runtime.Ad;

/// <summary>
/// The placeholder full-screen ad: it names the network and kind, stops the game clock and the sound, counts
/// whole seconds of real time, then shows "SUCCESSFULLY" and its close button. Each show is answered once, with
/// success when it closes; a show while it is up is answered false at once, and a close while hidden does nothing.
/// </summary>
public sealed class EditorAdsFullScreen : Component
{
    public const string Successfully = "SUCCESSFULLY";
    public const float CountdownFontSize = 150f;
    public const float EndFontSize = 50f;

    public GameObject? AdsObject;
    public Text? TitleAds;
    public Text? TimeText;
    public Button? CloseButton;

    private Action<bool, ZutReward?>? _closeAction;
    private int _timeToClose = 1;
    private float _timeScale = 1f;
    private AdTypes _adsType;
    private Coroutine? countdown;

    public bool Showing => Panel.ActiveSelf;

    public AdTypes AdsType => _adsType;

    public string TimeLabel => TimeText != null ? TimeText.text : string.Empty;

    public float TimeFontSize => TimeText != null ? TimeText.fontSize : 0f;

    public bool CloseButtonVisible => CloseButton != null && CloseButton.GameObject.ActiveSelf;

    private GameObject Panel => AdsObject ?? GameObject;

    public void Init(AdNetworkType networkType, AdTypes adsType, Action<bool, ZutReward?>? onClosed, int waitingTime)
    {
        if (adsType is AdTypes.banner or AdTypes.native or AdTypes.native_banner)
        {
            // Not a full-screen kind: the panel goes, and the show it ends is answered.
            OnCloseClick();
            return;
        }

        if (Showing)
        {
            onClosed?.Invoke(false, null);
            return;
        }

        Panel.SetActive(true);
        Panel.Transform.SetAsLastSibling();
        _closeAction = onClosed;
        if (TitleAds != null)
        {
            TitleAds.text = $"{networkType} - {adsType}";
        }

        _timeScale = Time.TimeScale;
        _adsType = adsType;
        Volume = 0f;
        Time.TimeScale = 0f;
        StopCoroutine(countdown);
        if (waitingTime <= 0)
        {
            EndState();
            return;
        }

        _timeToClose = waitingTime;
        CloseButton?.GameObject.SetActive(false);
        SetTime(_timeToClose.ToString(CultureInfo.InvariantCulture), CountdownFontSize);
        countdown = StartCoroutine(Countdown());
    }

    public void OnCloseClick()
    {
        if (!Showing)
        {
            return;
        }

        StopCoroutine(countdown);
        countdown = null;
        Volume = 1f;
        Time.TimeScale = _timeScale;
        Panel.SetActive(false);
        var action = _closeAction;
        _closeAction = null;
        action?.Invoke(true, null);
    }

    protected override void Awake()
    {
        if (AdsObject != null && AdsObject != GameObject)
        {
            AdsObject.SetActive(false);
        }
    }

    protected override void OnEnable() => CloseButton?.onClick.AddListener(OnCloseClick);

    protected override void OnDisable() => CloseButton?.onClick.RemoveListener(OnCloseClick);

    private IEnumerator Countdown()
    {
        while (true)
        {
            SetTime(_timeToClose.ToString(CultureInfo.InvariantCulture), CountdownFontSize);
            yield return new WaitForSecondsRealtime(1f);
            _timeToClose--;
            if (_timeToClose <= 0)
            {
                countdown = null;
                EndState();
                yield break;
            }
        }
    }

    private void EndState()
    {
        CloseButton?.GameObject.SetActive(true);
        SetTime(Successfully, EndFontSize);

        // Nobody clicks in a headless run or a scripted one: the placeholder closes itself as the simulated ads do.
        if (AdSimulation.Of(GameObject.Host).AutoClose)
        {
            countdown = StartCoroutine(CloseNextFrame());
        }
    }

    private IEnumerator CloseNextFrame()
    {
        yield return null;
        countdown = null;
        OnCloseClick();
    }

    private void SetTime(string text, float size)
    {
        if (TimeText != null)
        {
            TimeText.text = text;
            TimeText.fontSize = size;
        }
    }

    private float Volume
    {
        set => GameObject.Host.Audio.MasterVolume = value;
    }
}
