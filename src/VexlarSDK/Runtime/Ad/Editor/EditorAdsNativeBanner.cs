/*
 * Shows either the plain or the expanded native strip, and lets the collapse button swap the
 * expanded one for the plain one.
 */
namespace VexlarSDK.Runtime.Ad;

/// <summary>The placeholder native banner: a plain strip and an expanded one with its collapse button.</summary>
public sealed class EditorAdsNativeBanner : Component
{
    public GameObject? Banner;
    public GameObject? CollapsibleBanner;
    public Button? CollapseButton;

    public void ShowBanner(AdTypes adsType, bool isExpand)
    {
        if (adsType != AdTypes.native_banner)
        {
            return;
        }

        // The two strips get opposite states, so a repeated call with the other value switches
        // between them and never leaves both up.
        CollapsibleBanner?.SetActive(isExpand);
        Banner?.SetActive(!isExpand);
    }

    public void HideBanner()
    {
        Banner?.SetActive(false);
        CollapsibleBanner?.SetActive(false);
    }

    public void OnCollapse()
    {
        CollapsibleBanner?.SetActive(false);
        Banner?.SetActive(true);
    }

    /// <summary>
    /// Removed again in OnDisable, so one click runs OnCollapse once however often the component is
    /// enabled.
    /// </summary>
    protected override void OnEnable() => CollapseButton?.onClick.AddListener(OnCollapse);

    protected override void OnDisable() => CollapseButton?.onClick.RemoveListener(OnCollapse);
}
