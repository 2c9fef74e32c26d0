using Game.Core;
using Platform;
using Vexlar;

namespace Quenlit;

/// <summary>
/// The page switcher of a scene: a page is a named set of panels shown together; showing one shows its
/// panels and hides the others, except ignored and frozen ones. Pages, panels and clips are scene data.
/// </summary>
public sealed partial class UIManager : SingletonBehaviour<UIManager>
{
    public const string RateKey = "RateUs";

    /// <summary>Extra roots whose panels also belong to this switcher.</summary>
    public List<Transform> UImodules = [];

    /// <summary>Every managed panel; rebuilt when the switcher starts.</summary>
    public List<UIPanel> panels = [];

    public List<Page> pages = [];

    public string? currentPage;

    public string? previousPage;

    /// <summary>The store page; the "store-url" launch setting takes its place when given.</summary>
    public string url = string.Empty;

    /// <summary>Called with the page name after each page change.</summary>
    public static Action<string> onShowPage = static _ => { };

    static UIManager() => StaticState.Register(static () => onShowPage = static _ => { });

    public bool isRate
    {
        get => Preferences.GetInt(RateKey, 0) == 1;
        set => Preferences.SetInt(RateKey, value ? 1 : 0);
    }

    protected override void Start()
    {
        panels = GetComponentsInChildren<UIPanel>(includeInactive: true);
        foreach (var module in UImodules)
        {
            if (module != null)
            {
                panels.AddRange(module.GetComponentsInChildren<UIPanel>(includeInactive: true));
            }
        }

        if (GetDefaultPage() is { } page)
        {
            ShowPage(page, true);
        }
    }

    /// <summary>Shows the first page of that name; an unknown name changes nothing.</summary>
    public void ShowPage(string? page_name, bool immediate = false)
    {
        if (page_name is null)
        {
            return;
        }

        foreach (var page in pages)
        {
            if (page is not null && page.name == page_name)
            {
                ShowPage(page, immediate);
                return;
            }
        }
    }

    public void ShowPage(Page page, bool immediate)
    {
        if (currentPage == page.name)
        {
            return;
        }

        previousPage = currentPage;
        currentPage = page.name;
        foreach (var panel in panels)
        {
            if (panel == null)
            {
                continue;
            }

            if (page.panels.Contains(panel))
            {
                panel.SetVisible(true, immediate);
            }
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez)
            {
                panel.SetVisible(false, immediate);
            }
        }

        onShowPage(page.name ?? string.Empty);
    }

    /// <summary>Swaps back to the page before the current one (twice in a row swaps between two pages).</summary>
    public void ShowPreviousPage()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        ShowPage(previousPage, false);
    }

    public void ShowDefaultPage()
    {
        if (GetDefaultPage() is { } page)
        {
            ShowPage(page, false);
        }
    }

    public Page? GetDefaultPage()
    {
        foreach (var page in pages)
        {
            if (page is { default_page: true })
            {
                return page;
            }
        }

        return null;
    }

    public string? GetCurrentPage() => currentPage;

    public void FreezPanel(string panel_name, bool value)
    {
        if (Find(panel_name) is { } panel)
        {
            panel.freez = value;
        }
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate)
    {
        Find(panel_name)?.SetVisible(visible, immediate);
    }

    public void HideAll()
    {
        foreach (var panel in panels)
        {
            if (panel != null)
            {
                panel.SetVisible(false, false);
            }
        }
    }

    public void OpenStore()
    {
        var opener = UrlOpener.Of(GameObject.Host);
        var address = opener.StoreUrl ?? url;
        if (string.IsNullOrEmpty(address))
        {
            Log.Warning("Unable to open URL, invalid OS");
            return;
        }

        isRate = true;
        opener.Open(address);
    }

    private UIPanel? Find(string panel_name)
    {
        foreach (var panel in panels)
        {
            if (panel != null && panel.GameObject.Name == panel_name)
            {
                return panel;
            }
        }

        return null;
    }
}
