using Quenlit;
using Vexlar;

namespace Game.Screens;

/// <summary>A home button to a page of a later screen: it opens the page once the scene has it, else says it is coming.</summary>
public sealed class HomeShortcut : Component
{
    public string page = string.Empty;

    public void Open()
    {
        var pages = UIManager.TryGetInstance();
        if (pages != null && pages.pages.Exists(p => p is not null && p.name == page))
        {
            pages.ShowPage(page);
            return;
        }

        this.PostEvent(EventID.ShowToast, [MainMenuManager.ComingSoon]);
    }
}
