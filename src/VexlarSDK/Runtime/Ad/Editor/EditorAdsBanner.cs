/*
 * Switches between an ordinary strip and a collapsible one by activating their game objects.
 * ShowBanner picks the strip from the ad kind and ignores other kinds, HideBanner clears both, and
 * the collapse button swaps the collapsible strip for the ordinary one.
 */
using VexlarSDK.Runtime.Analytics;
using VexlarSDK.Runtime.VexlarDebug;

namespace VexlarSDK.Runtime.Ad;

/// <summary>The placeholder banner strip: plain or adaptive, and a collapsible one with its collapse button.</summary>
public sealed class EditorAdsBanner : Component
{
    public GameObject? Banner;
    public GameObject? AdaptiveBanner;
    public GameObject? CollapsibleBanner;
    public Button? CollapseButton;
    public bool _isAdaptive;

    private bool _isCollapsible;

    public bool IsAdaptive => _isAdaptive;

    public bool IsCollapsible => _isCollapsible;

    /// <summary>
    /// Worked out afresh on each use, so changing _isAdaptive while a strip is up would make
    /// HideBanner act on the other object.
    /// </summary>
    public GameObject? BannerObject => _isAdaptive ? AdaptiveBanner : Banner;

    public void ShowBanner(AdNetworkType networkType, AdTypes adsType, bool isCollapsible)
    {
        VexlarLogger.Log($"ADS: Show banner {networkType} - {adsType}");
        if (adsType == AdTypes.collapsible)
        {
            BannerObject?.SetActive(false);
            CollapsibleBanner?.SetActive(true);
            // Keeps what the caller passed, not whether the collapsible strip is visible.
            _isCollapsible = isCollapsible;
        }
        else if (adsType == AdTypes.banner)
        {
            BannerObject?.SetActive(true);
        }
    }

    public void HideBanner()
    {
        BannerObject?.SetActive(false);
        CollapsibleBanner?.SetActive(false);
        _isCollapsible = false;
    }

    public void OnCollapse()
    {
        CollapsibleBanner?.SetActive(false);
        BannerObject?.SetActive(true);
        _isCollapsible = false;
    }

    /// <summary>
    /// Paired with OnDisable, so enabling the component again does not leave two listeners on the
    /// button.
    /// </summary>
    protected override void OnEnable() => CollapseButton?.onClick.AddListener(OnCollapse);

    protected override void OnDisable() => CollapseButton?.onClick.RemoveListener(OnCollapse);
}
