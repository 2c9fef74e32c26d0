/*
 * Switches the older shop between its tabs and opens and closes the detail popups. btnShopSelect
 * is the single place that changes tabs; Start picks tab 0, and other screens reach it through SC.
 * The popup methods find their object by index through At, so a bad index does nothing.
 */
using Engine;
using Game.Core;

namespace Game.Screens.Legacy;

/// <summary>The older shop: a tab at a time, and the detail popups of its pets, items and combos.</summary>
public sealed class shopController : Component
{
    public static shopController? SC { get; private set; }

    public List<GameObject?> shop = [];
    public List<GameObject?> btnShop = [];
    public List<GameObject?> btnShopSelected = [];
    public List<GameObject?> detailPet = [];
    public List<GameObject?> detailItem = [];
    public List<GameObject?> detailCombo = [];
    public GameObject? detailGold;
    public GameObject? detailStamina;
    public List<string> Pet = [];

    /// <summary>
    /// The controller constructed last is the one SC returns.
    /// </summary>
    public shopController() => SC = this;

    protected override void Start() => btnShopSelect(0);

    /// <summary>
    /// Goes by the length of shop, and the button lists may be shorter. An index matching no tab
    /// hides every panel and shows all the unselected buttons.
    /// </summary>
    public void btnShopSelect(int i)
    {
        for (var t = 0; t < shop.Count; t++)
        {
            shop[t]?.SetActive(t == i);
            At(btnShop, t)?.SetActive(t != i);
            At(btnShopSelected, t)?.SetActive(t == i);
        }
    }

    public void btn_detailPet(int i)
    {
        // The popup opens only while the value stored under the pet's key is 0, which is also what
        // a missing key gives.
        if (i >= 0 && i < Pet.Count && Preferences.GetInt(Pet[i], 0) == 0)
        {
            At(detailPet, i)?.SetActive(true);
        }
    }

    public void btnXPet(int i) => At(detailPet, i)?.SetActive(false);

    public void btn_detailItem(int i) => At(detailItem, i)?.SetActive(true);

    public void btnXItem(int i) => At(detailItem, i)?.SetActive(false);

    public void btn_detailCombo(int i) => At(detailCombo, i)?.SetActive(true);

    public void btn_detailCombo2() => At(detailCombo, 0)?.SetActive(true);

    public void btnXCombo(int i) => At(detailCombo, i)?.SetActive(false);

    public void btndetailGold() => detailGold?.SetActive(true);

    public void btndetailStamina() => detailStamina?.SetActive(true);

    /// <summary>
    /// Closes one popup per call, gold first; if both are open, a second call closes the stamina
    /// one.
    /// </summary>
    public void xgoldStam()
    {
        if (detailGold is { ActiveSelf: true })
        {
            detailGold.SetActive(false);
        }
        else
        {
            detailStamina?.SetActive(false);
        }
    }

    private static GameObject? At(List<GameObject?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
