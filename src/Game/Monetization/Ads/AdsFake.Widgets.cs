namespace Game.Monetization;

// The placeholder's labels and close button.
public sealed partial class AdsFake
{
    public TextRenderer? titleAds;
    public TextRenderer? timeText;
    public GameObject? closeButton;

    /// <summary>The countdown text as shown now.</summary>
    public string TimeLabel => timeText != null ? timeText.text : string.Empty;

    public bool CloseButtonVisible => closeButton != null && closeButton.ActiveSelf;

    private void SetTitle(string title)
    {
        if (titleAds != null)
        {
            titleAds.text = title;
        }
    }

    private void SetTime(string text, float fontSize)
    {
        if (timeText != null)
        {
            timeText.text = text;
            timeText.fontSize = fontSize / 100f;
        }
    }

    private void ShowCloseButton(bool show)
    {
        if (closeButton != null)
        {
            closeButton.SetActive(show);
        }
    }
}
