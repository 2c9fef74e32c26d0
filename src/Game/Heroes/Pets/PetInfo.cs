namespace Vexlar;

/// <summary>One pet of the pet list; its id is its index in the list.</summary>
public sealed class PetInfo
{
    public int idPet;
    public string namePet = string.Empty;
    public int numberAds;
    public Sprite? spritePets;
    public SkeletonData? skeletonDataPet;
    public int coinPerSecValues;
    public string description = string.Empty;
}
