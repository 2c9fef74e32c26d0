/*
 * Guards access to the placeholder's label, countdown and close button, each of which may be
 * unassigned. The countdown code drives them through the setters, which then do nothing for a
 * missing widget.
 */
namespace Game.Monetization;

// The placeholder's labels and close button.
public sealed partial class AdsFake
{
    public Text? titleAds;
    public Text? timeText;
    public Button? closeButton;

    /// <summary>
    /// Keeps a repeated Start from adding the listener twice, which would run CloseButton twice for
    /// one click.
    /// </summary>
    private bool closeBound;

    /// <summary>The countdown text as shown now.</summary>
    public string TimeLabel => timeText != null ? timeText.text : string.Empty;

    /// <summary>
    /// Reads the button's own active flag, so a hidden parent does not make it false.
    /// </summary>
    public bool CloseButtonVisible => closeButton != null && closeButton.GameObject.ActiveSelf;

    protected override void Start()
    {
        if (closeButton != null && !closeBound)
        {
            closeButton.onClick.AddListener(CloseButton);
            closeBound = true;
        }
    }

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
            timeText.fontSize = fontSize;
        }
    }

    private void ShowCloseButton(bool show)
    {
        if (closeButton != null)
        {
            closeButton.GameObject.SetActive(show);
        }
    }
}
