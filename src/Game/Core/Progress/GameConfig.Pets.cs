namespace Game.Core;

public partial class GameConfig
{
    /// <summary>The selected pet: -1 while none was ever owned, -2 after the player unselected it.</summary>
    public static int SelectedPet
    {
        get => GetInt("SelectedPet", -1);
        set => SetInt("SelectedPet", value);
    }

    public static int CoinPetPerSec
    {
        get => GetInt("CoinPetPerSec", -1);
        set => SetInt("CoinPetPerSec", value);
    }

    public static int CoinPetSaved
    {
        get => GetInt("CoinPetSaved", 0);
        set => SetInt("CoinPetSaved", value);
    }

    public static bool ShowTutorialHand
    {
        get => GetBool("ShowTutorialHand", false);
        set => SetBool("ShowTutorialHand", value);
    }

    public static int PetF
    {
        get => Math.Max(GetInt("PetF", 1), 0);
        set => SetInt("PetF", value);
    }

    public static int PetI
    {
        get => Math.Max(GetInt("PetI", 1), 0);
        set => SetInt("PetI", value);
    }

    public static bool HasPetF
    {
        get => GetBool("HasPetF", false);
        set => SetBool("HasPetF", value);
    }

    public static bool HasPetI
    {
        get => GetBool("HasPetI", false);
        set => SetBool("HasPetI", value);
    }

    public static bool PetShopUnlocked
    {
        get => GetBool("PetShopUnlocked", false);
        set => SetBool("PetShopUnlocked", value);
    }

    /// <summary>Rewarded videos watched toward a pet; 100 means unlocked.</summary>
    public static int GetPetProgress(int index) => GetInt(Key("UnlockPet", index), 0);

    /// <summary>Counts one video toward a pet and unlocks it on the one that reaches <paramref name="petAdsCount"/>.</summary>
    public static void SetPetProgress(int index, int petAdsCount)
    {
        var key = Key("UnlockPet", index);
        SetInt(key, GetPetProgress(index) + 1);
        if (GetPetProgress(index) >= petAdsCount)
        {
            SetInt(key, 100);
        }
    }

    public static bool IsUnlockedPet(int index) => GetPetProgress(index) == 100;
}
