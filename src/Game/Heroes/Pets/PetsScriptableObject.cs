namespace Vexlar;

/// <summary>The pet list, in id order (content/data/PetsScriptableObject.json).</summary>
public sealed class PetsScriptableObject : DataAsset
{
    public const string AssetName = "PetsScriptableObject";

    public PetInfo[] listPettInfo = [];

    /// <summary>The stored list, or null (logged by the loader) when it is missing.</summary>
    public static PetsScriptableObject? Load() => EngineHost.CurrentOrNull?.Resources.Load<PetsScriptableObject>(AssetName);

    public PetInfo? Get(int idPet) => idPet >= 0 && idPet < listPettInfo.Length ? listPettInfo[idPet] : null;
}
