using Engine;

namespace Game.Screens.Legacy;

/// <summary>The older rate stars: a tap lights the stars up to it and goes back a page.</summary>
public sealed class starControl : Component
{
    public List<GameObject?> starObj = [];
    public GameObject? hand;

    protected override void Start()
    {
        foreach (var s in starObj)
        {
            s?.SetActive(false);
        }
    }

    public void clickStar(int i)
    {
        for (var k = 0; k < starObj.Count; k++)
        {
            starObj[k]?.SetActive(k <= i);
        }

        ClosePopUp();
    }

    public void ClosePopUp()
    {
        hand?.SetActive(false);
        if (Quenlit.UIManager.TryGetInstance() is { } ui)
        {
            ui.ShowPage(ui.previousPage);
        }
    }
}
