using Engine;
using Quenlit;
using Vexlar;

namespace Game.Core.Widgets;

/// <summary>The home settings button: a click and the settings page.</summary>
public sealed class HomeSetting : Component
{
    public void SettingClick()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        LevelLinks.Call("UIManager", "ShowPage", "SettingPage", false);
    }
}
