namespace Game.Core;

/// <summary>One pool template, set in the scene.</summary>
public sealed class PoolingInfo
{
    /// <summary>A label for designers; the game does not read it.</summary>
    public string name = string.Empty;

    public PrefabPoolType prefabType;

    public NamePrefabPool namePrefab;

    public GameObject? prefab;

    /// <summary>Copies made in advance when the manager starts.</summary>
    public int countStartSpawn;
}
