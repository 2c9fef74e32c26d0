namespace Game.Core;

public sealed partial class PoolingManager
{
    // Copies asked for by the users of the scene now playing, by list; cleared with every scene load.
    private readonly Dictionary<(NamePrefabPool Name, bool Vfx), int> reserved = [];

    /// <summary>
    /// A user that may hold <paramref name="count"/> copies at once (a thrower with its bomb out) asks at its start:
    /// the copies for all users of the scene are made then, not in play when several want one in the same frame.
    /// </summary>
    public void ReserveObject(NamePrefabPool name, int count = 1) => Reserve(gameObjectPoolingInfo, listObjectPool, name, false, count);

    /// <summary>As <see cref="ReserveObject"/>, for the copies <see cref="GetVFX(NamePrefabPool)"/> hands out.</summary>
    public void ReserveVFX(NamePrefabPool name, int count = 1) => Reserve(vfxPoolingInfo, listVFXPool, name, true, count);

    private void Reserve(PoolingInfo[] infos, List<GameObject> list, NamePrefabPool name, bool vfx, int count)
    {
        if (count <= 0 || Array.FindIndex(infos, i => i is not null && i.namePrefab == name) < 0)
        {
            return;
        }

        var want = reserved.GetValueOrDefault((name, vfx)) + count;
        reserved[(name, vfx)] = want;
        var objectName = NameOf(name);
        var have = list.Count(go => go != null && string.Equals(go.Name, objectName, StringComparison.Ordinal));
        for (; have < want; have++)
        {
            if (MakeCopy(infos, list, name) is not { } copy)
            {
                return;
            }

            copy.SetActive(false);
        }
    }
}
