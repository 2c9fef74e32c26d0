/*
 * Switches between the shop's four tabs and previews items. SelectTab shows one tab, binds its
 * cells to the ids from ListOf and hands a starting item to CheckSkin. CheckSkin records the
 * previewed id, works out which buttons apply, updates the figure and posts UpdateShopSkin for the
 * cells. Neither changes the saved selection.
 */
using Game.Core;
using Vexlar;

namespace Game.Screens;

public sealed partial class SkinShopMgr
{
    public void SelectTab(int tab)
    {
        // Returns before touching anything, so the tab that was open stays open.
        if (tab == 3 && !GameConfig.UnlockUseSwordSkill)
        {
            this.PostEvent(EventID.ShowToast, ["UNLOCK LV 3"]);
            return;
        }

        // The order of these arrays must follow the numeric values of SkinShopType, because tab
        // both indexes them and is cast to the enum below.
        GameObject?[] scrolls = [premiumScroll, rescueScroll, coinScroll, skillScroll];
        GameObject?[] ons = [premiumTabOn, rescueTabOn, coinTabOn, skillTabOn];
        GameObject?[] offs = [premiumTabOff, rescueTabOff, coinTabOff, skillTabOff];
        for (var i = 0; i < 4; i++)
        {
            scrolls[i]?.SetActive(i == tab);
            ons[i]?.SetActive(i == tab);
            offs[i]?.SetActive(i != tab);
        }

        // An index outside 0 to 3 has by now hidden all four scrolls, and there is no list to
        // show.
        if (tab is < 0 or > 3)
        {
            return;
        }

        var type = (SkinShopType)tab;
        skinShopType = type;
        var list = ListOf(type);
        var cells = CellsOf(type);
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] == null)
            {
                continue;
            }

            // Cells beyond the list are hidden: with 7 ids and 9 cells, cells 7 and 8 go dark.
            // Cells are never created here, so ids beyond the cell count are not shown.
            cells[i].GameObject.SetActive(i < list.Length);
            if (i < list.Length)
            {
                cells[i].SetData(list[i], type);
            }
        }

        var selected = type == SkinShopType.Skill ? GameConfig.SelectedSkill : GameConfig.SelectedSkin;
        // Previews the selected item if this tab lists it, else the tab's first item. An empty
        // list keeps the selected id, as there is no first item to take.
        var item = Array.IndexOf(list, selected) >= 0 || list.Length == 0 ? selected : list[0];
        if (type == SkinShopType.Coin && skinCostText != null)
        {
            skinCostText.text = HomeRemote.Game.RandomCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        CheckSkin(item, type);
    }

    public void CheckSkin(int id, SkinShopType type)
    {
        if (type == SkinShopType.Skill)
        {
            // Puts the selected skin back on the figure, so a sword is not previewed on a skin
            // that was only being looked at.
            skinIndex = GameConfig.SelectedSkin;
            skillIndex = id;
            getAdsButton?.SetActive(false);
            buyRandomButton?.SetActive(false);
            var owned = GameConfig.IsUnlockedSkill(id);
            var collected = GameConfig.IsCollectedSkill(id);
            selectButton?.SetActive(owned);
            // One button shows per state: owned gives select, collected but not owned gives get,
            // and neither gives try.
            getAdsButton?.SetActive(!owned && collected);
            tryButton?.SetActive(!owned && !collected);
            SetSelectLabel(id == GameConfig.SelectedSkill, false);
            SwordShow();
        }
        else
        {
            // skillIndex is left alone, so the figure keeps the last previewed sword in hand.
            skinIndex = id;
            var owned = GameConfig.IsUnlockedSkin(id);
            getAdsButton?.SetActive(false);
            buyRandomButton?.SetActive(false);
            if (type == SkinShopType.Rescue)
            {
                selectButton?.SetActive(owned);
                // For an unowned skin with unlock level 10, current level 8 offers a try and level
                // 10 offers to get it.
                var early = !owned && GameConfig.CurrentLevel < RescueLevel(id);
                tryButton?.SetActive(early);
                getAdsButton?.SetActive(!owned && !early);
            }
            else
            {
                selectButton?.SetActive(owned);
                tryButton?.SetActive(!owned);
            }

            var noneLeft = false;
            if (type == SkinShopType.Coin)
            {
                // Recounts on each call, so the draw button disappears once the last coin skin is
                // owned.
                noneLeft = GetSkinCoinsAvalalable() == 0;
                buyRandomButton?.SetActive(!noneLeft);
            }

            SetSelectLabel(id == GameConfig.SelectedSkin, noneLeft);
            PlayOnce("idle", true);
        }

        // Needs the ids set above, since the figure is composed from skinIndex and skillIndex.
        SetSkin();
        this.PostEvent(EventID.UpdateShopSkin);
    }

    private List<SkinShopItem> CellsOf(SkinShopType type) => type switch
    {
        SkinShopType.Premium => skinPremiumItems,
        SkinShopType.Rescue => skinRescueItems,
        SkinShopType.Coin => skinCoinItems,
        _ => skinWeaponItems,
    };

    private void SetSelectLabel(bool selected, bool forceSelectedSprite)
    {
        if (selectButton == null)
        {
            return;
        }

        // The label and the sprite are updated separately, so a button lacking one still gets the
        // other.
        if (selectButton.Transform.ChildCount > 0 && selectButton.Transform.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.text = selected ? "Selected" : "Select";
        }

        if (selectButton.GetComponent<Image>() is { } image)
        {
            // forceSelectedSprite changes only the picture: with no coin skins left, an unselected
            // skin still reads "Select".
            var sprite = selected || forceSelectedSprite ? selectedSprite : selectSprite;
            if (sprite != null)
            {
                image.sprite = sprite;
            }
        }
    }
}
