namespace Zembrane.UI;

/// <summary>The older framework's screen layers, bottom to top.</summary>
public enum MenuLayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
