/*
 * Shows one pet and keeps its marks in step with the panel. SetData binds the cell to a list
 * index, and CheckUsing redraws the tick and the box then and on each SelectPet event. A click
 * goes to PetUIManager.SetSelectPet, which posts that event, so the cells refresh together.
 */
using Game.Core;
using Quenlit;
using Vexlar;

namespace Vexlar;

/// <summary>One pet's cell on the pet panel: its icon, a tick on the selected pet, a highlight on the profiled one.</summary>
public sealed class PetItemUI : Component
{
    public int petIndex;
    public Image? img_Pet;
    public Image? img_Box;
    public Sprite? sprite_Select;
    public Sprite? sprite_Defaul;
    public GameObject? tickUse;
    public int startTimeUnlocked;

    /// <summary>
    /// Kept in a field so that OnDisable removes the very delegate that OnEnable registered.
    /// </summary>
    private readonly Action<object?, object[]?> onSelect;

    public PetItemUI() => onSelect = (_, _) => CheckUsing();

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.SelectPet, onSelect);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.SelectPet, onSelect);

    public void SetData(Sprite? sprite, int id)
    {
        petIndex = id;
        if (img_Pet != null)
        {
            img_Pet.sprite = sprite;
        }

        CheckUsing();
    }

    public void CheckUsing()
    {
        tickUse?.SetActive(GameConfig.SelectedPet == petIndex);
        // With no panel the left side is null, which equals no index, so the cell takes the
        // default box.
        var profiled = PetUIManager.TryGetInstance()?.indexIdPetSelect == petIndex;
        if (img_Box != null && (profiled ? sprite_Select : sprite_Defaul) is { } sprite)
        {
            img_Box.sprite = sprite;
        }
    }

    public void ClickItem()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        var panel = PetUIManager.TryGetInstance();
        if (panel != null && panel.indexIdPetSelect != petIndex)
        {
            panel.SetSelectPet(petIndex);
        }
    }
}
