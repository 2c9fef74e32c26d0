/*
 * Shows one promotion picture in the layout that fits the screen and reports back when it is
 * closed. Enabling the object starts the close button's delay, ShowMoregame stores the callback
 * and fills the view, and closing runs the callback and destroys the object.
 */
namespace Game.Monetization;

/// <summary>The full-screen promotion of the featured game: its picture opens the store, a close button shows after 3 s.</summary>
public sealed class MoreGameFullManager : Component
{
    public const float CloseDelay = 3f;

    [NonSerialized]
    public MoregameInfor? Infor;

    public RawImage? ImgLandscape;

    public RawImage? ImgPortrait;

    public GameObject? contentScrollView;

    public GameObject? closeBtn;

    public GameObject? landscapeContent;

    public GameObject? portraitContent;

    [NonSerialized]
    public Action<bool>? moreGameCallBack;

    protected override void OnEnable()
    {
        closeBtn?.SetActive(false);
        // Drops a timer left from an earlier enabling; one started 2 s ago would show the button
        // after 1 s.
        CancelInvoke(nameof(ActiveCloseBtn));
        Invoke(nameof(ActiveCloseBtn), CloseDelay);
    }

    public void ActiveCloseBtn() => closeBtn?.SetActive(true);

    public void ShowMoregame(Texture sprite, Action<bool>? action, bool forceFirstTime, bool isPortrait)
    {
        if (forceFirstTime)
        {
            // Invoke counts game time, so a stopped clock would hold the close button back.
            Time.TimeScale = 1f;
        }

        moreGameCallBack = action;
        var host = GameObject.Host;
        var screen = host.Rendering.ScreenSize;
        // Portrait needs both the flag and a screen no wider than high: 1080 by 1920 qualifies,
        // 1920 by 1080 falls back to landscape.
        var portrait = isPortrait && screen.X <= screen.Y;
        portraitContent?.SetActive(portrait);
        landscapeContent?.SetActive(!portrait);
        var view = portrait ? ImgPortrait : ImgLandscape;
        if (view is not null)
        {
            view.texture = sprite;
        }
    }

    public void ButtonCloseClick()
    {
        moreGameCallBack?.Invoke(true);
        Destroy(GameObject);
    }

    public void ButtonDownloadClick() => MoregameManager.Instance?.OnClick(this);
}
