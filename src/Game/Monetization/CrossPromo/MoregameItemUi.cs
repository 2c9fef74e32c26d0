/*
 * Fills one promotion item from its MoregameInfor and reports clicks on it. Infor has to be set
 * before LoadMoregame, which fetches the icon in a coroutine and writes picture and name when the
 * answer comes.
 */
using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>One small promotion item: the game's icon and name; a click opens its store page.</summary>
public sealed class MoregameItemUi : Component
{
    public RawImage? IconView;

    [NonSerialized]
    public MoregameInfor? Infor;

    public Text? gameNameText;

    /// <summary>
    /// Empty until the icon request succeeds, and a click before that is tracked with the empty
    /// name.
    /// </summary>
    [NonSerialized]
    public string gameName = string.Empty;

    public bool UseNativeSize;

    public bool IsFeature;

    public bool IsLoading;

    public static string StoreLinkPrefix => MoregameManager.StoreLinkPrefix;

    public static string GetPackage(string link) => MoregameManager.GetPackage(link);

    public void LoadMoregame()
    {
        // The entry is held in a local, so replacing Infor during the download cannot pair one
        // game's icon with another's name.
        if (Infor is not { } infor)
        {
            return;
        }

        StartCoroutine(Game.Core.APICallWebController.GetTexture(infor.IconLink, (ok, image) =>
        {
            if (!ok)
            {
                Log.Error("Get MoreGame icon is FAIL");
                // Leaves the name unset as well as the picture.
                return;
            }

            if (image is not null && IconView is not null)
            {
                IconView.texture = image;
                IconView.Enabled = true;
            }
            else if (image is null)
            {
                Log.Error("MoreGame icon is NULL");
            }

            // Reached even when the image is null, so the item still gets its name.
            gameName = infor.GameName;
            if (gameNameText is not null)
            {
                gameNameText.text = gameName;
            }
        }));
    }

    public void OnClick()
    {
        MoregameManager.Instance?.OnClick(this);
        TrackingManager.TryGetInstance()?.TrackEvent("Moregame_Click", new Dictionary<string, object> { ["GameName"] = gameName });
    }

    public System.Collections.IEnumerator DelayGetMore()
    {
        // Waits frame by frame until the promotion list is loaded, then ends.
        while (!MoregameManager.IsMoregameLoaded)
        {
            yield return null;
        }
    }

    public void ApplyMoregameInfor()
    {
    }
}
