using Engine;

namespace Game.Screens.Legacy;

/// <summary>Shows and hides the older menu's settings popup.</summary>
public sealed class SettingStartGame : Component
{
    public GameObject? popSetting;

    public void Setting()
    {
        LegacyPrefs.Click();
        popSetting?.SetActive(true);
    }

    public void btnXSetting()
    {
        LegacyPrefs.Click();
        popSetting?.SetActive(false);
    }
}
