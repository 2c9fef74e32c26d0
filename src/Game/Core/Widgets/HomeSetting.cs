using Engine;
using Quenlit;

namespace Game.Core.Widgets;

/// <summary>The home settings button: a click and the settings page.</summary>
public sealed class HomeSetting : Component
{
    public void SettingClick()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        UIManager.TryGetInstance()?.ShowPage("SettingPage", false);
    }
}
