/*
 * Fills the profile side of the pet panel and handles its buttons. SetSelectPet is the centre: it
 * stores the shown pet, tells the cells, then sets the texts and picks which of the ads, select
 * and unselect buttons appear. The click handlers change the saved state first and then call it
 * again, since it reads GameConfig to draw the result.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Monetization;
using Quenlit;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

public sealed partial class PetUIManager
{
    public void SetSelectPet(int id)
    {
        // Must be set before SelectPet is posted, because the cells compare their own index with
        // it while handling the event.
        indexIdPetSelect = id;
        var pet = Pets?.Get(id);
        if (skeletonPets != null && pet?.skeletonDataPet is { } data)
        {
            skeletonPets.Initialize(data);
            // A pet without an "idle" animation loops the first one in its data.
            skeletonPets.AnimationState.SetAnimation(0, data.FindAnimation("idle") is not null ? "idle" : data.Animations[0].Name, true);
        }

        this.PostEvent(EventID.SelectPet);
        if (pet is null)
        {
            return;
        }

        SetText(txt_NamePetProfile, pet.namePet);
        SetText(txt_DescriptionProfile, Wrap(pet.description, 30));
        SetText(txt_ValuePerCoins, "+" + pet.coinPerSecValues.ToString(CultureInfo.InvariantCulture));
        if (GameConfig.IsUnlockedPet(id))
        {
            progress?.SetActive(false);
            btn_Ads?.SetActive(false);
            btn_Select?.SetActive(GameConfig.SelectedPet != id);
            btn_UnSelect?.SetActive(GameConfig.SelectedPet == id);
            return;
        }

        var done = GameConfig.GetPetProgress(id);
        progress?.SetActive(true);
        SetText(txt_ValueAdsProfile, done.ToString(CultureInfo.InvariantCulture) + "/" + pet.numberAds.ToString(CultureInfo.InvariantCulture));
        if (lineProgress != null && pet.numberAds > 0)
        {
            // The bar grows with the share of ads done: with a full width of 340, 2 of 5 gives
            // 136. The check above keeps a pet with zero ads from dividing by zero.
            lineProgress.sizeDelta = new Vector2(maxWithLine * done / pet.numberAds, lineProgress.sizeDelta.Y);
        }

        btn_Select?.SetActive(false);
        btn_UnSelect?.SetActive(false);
        btn_Ads?.SetActive(true);
    }

    public void ClickBtnAds()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        // Captured before the ad, so the reward goes to this pet even if another is shown by the
        // time the ad ends.
        var id = indexIdPetSelect;
        var numberAds = Pets?.Get(id)?.numberAds ?? 0;
        API.TryGetInstance()?.ShowReward(earned =>
        {
            if (!earned)
            {
                return;
            }

            AnalyticsService.PetTracking(SkinType.GetProgress, id);
            // One earned reward fills the progress to the pet's whole ad count.
            GameConfig.SetPetProgress(id, numberAds);
            SetSelectPet(id);
            if (GameConfig.IsUnlockedPet(id))
            {
                // False only recomputes the rate: the elapsed time is not paid again and no second
                // coin loop starts.
                CheckCoinPerSec(false);
                AnalyticsService.PetTracking(SkinType.Use, id);
                GameConfig.SelectedPet = id;
                // Called again because SelectedPet has just changed, which swaps the buttons and
                // moves the tick.
                SetSelectPet(id);
                ShowEffUnlockPet(id);
            }
        }, LocationTracking.GetPet);
    }

    public void ClickBtnSelect()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        AnalyticsService.PetTracking(SkinType.Use, indexIdPetSelect);
        GameConfig.SelectedPet = indexIdPetSelect;
        SetSelectPet(indexIdPetSelect);
    }

    public void ClickBtnUnSelect()
    {
        AudioManager.TryGetInstance()?.Shot("Click");
        // -2 means no follower yet differs from the -1 that EggPets looks for, so the egg stays
        // away.
        GameConfig.SelectedPet = -2;
        SetSelectPet(indexIdPetSelect);
    }

    /// <summary>Line breaks between words so no line passes <paramref name="width"/> characters (our text does not wrap by itself).</summary>
    public static string Wrap(string value, int width)
    {
        var lines = new System.Text.StringBuilder();
        var line = 0;
        foreach (var word in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the joining space. With width 10, "a small green pet" reaches 7 after
            // "small"; "green" would make 13 and starts a new line, and "pet" then fits at 9. A
            // word longer than the width stays whole on its own line.
            if (line > 0 && line + 1 + word.Length > width)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }

            lines.Append(word);
            line += word.Length;
        }

        return lines.ToString();
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null)
        {
            label.text = value;
        }
    }
}
