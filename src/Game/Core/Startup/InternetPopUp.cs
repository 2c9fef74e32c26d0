namespace Game.Core;

/// <summary>The no-internet popup: it stops the game clock while shown; retry does nothing until the network is back.</summary>
public sealed class InternetPopUp : Component
{
    public Button? retryButton;

    [NonSerialized]
    public float currentTimeScale = 1f;

    protected override void OnEnable()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Log.Info("no internet: the game clock waits for the network");
    }

    protected override void Start() => retryButton?.onClick.AddListener(RetryClick);

    public void RetryClick()
    {
        if (InternetChecker.HasTurnOffInternet())
        {
            return;
        }

        Time.TimeScale = currentTimeScale;
        GameObject.SetActive(false);
    }
}
