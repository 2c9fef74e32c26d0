/*
 * Hands out pooled copies. A request first searches its list for a switched-off copy with the
 * wanted name, and only when none is found clones the template of the matching entry and adds the
 * clone to the list. Activity is the only record of use, so switching a copy off anywhere makes it
 * free again. Prewarm fills the lists ahead of play through the same cloning path.
 */
using System.Numerics;

namespace Game.Core;

public sealed partial class PoolingManager
{
    /// <summary>
    /// Takes a free lightning bolt, places it under the manager at the target and lets the bolt draw
    /// itself from the start point (the bolt switches itself on).
    /// </summary>
    public GameObject? GetVFXBoss9(Vector3 positionTarget, Vector3 positionStart)
    {
        // SetActive is not called on this path, so a reused copy is still off when ShowEff runs on
        // it.
        var copy = FindFree(listVFXPool, NameOf(NamePrefabPool.VFXLightningBoss9)) ?? MakeCopy(vfxPoolingInfo, listVFXPool, NamePrefabPool.VFXLightningBoss9);
        if (copy is null)
        {
            return null;
        }

        copy.Transform.SetParent(Transform, true);
        copy.Transform.Position = positionTarget;
        if (copy.GetComponent<Game.Enemies.Bosses.LightningFire>() is { } bolt)
        {
            bolt.ShowEff(positionTarget, positionStart);
        }
        else
        {
            Log.WarningOnce("pool-bolt:" + copy.Name, $"PoolingManager: {copy.Name} has no LightningFire to show");
        }

        return copy;
    }

    /// <summary>
    /// When placed is false, position and parent are ignored and a reused copy keeps those of its
    /// last use. The result is null when no entry has the name or the entry lacks a template.
    /// </summary>
    private GameObject? Take(PoolingInfo[] infos, List<GameObject> list, NamePrefabPool name, bool placed, Vector3 position, Transform? parent)
    {
        var free = FindFree(list, NameOf(name));
        if (free is not null)
        {
            if (placed)
            {
                // Placed while still off, so whatever reacts to switching on already sees the new
                // position.
                Place(free, position, parent);
            }

            free.SetActive(true);
            return free;
        }

        // A new copy keeps the activity of its template; templates are stored active.
        var made = MakeCopy(infos, list, name);
        if (made is not null && placed)
        {
            Place(made, position, parent);
        }

        return made;
    }

    /// <summary>
    /// Returns the oldest match. Destroyed copies can stay in the list until DropLost runs, hence
    /// the null test.
    /// </summary>
    private static GameObject? FindFree(List<GameObject> list, string objectName)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go != null && !go.ActiveSelf && string.Equals(go.Name, objectName, StringComparison.Ordinal))
            {
                return go;
            }
        }

        return null;
    }

    private void Place(GameObject copy, Vector3 position, Transform? parent)
    {
        // A null parent brings back under the manager a copy that was last lent to another parent.
        copy.Transform.SetParent(parent != null ? parent : Transform, true);
        copy.Transform.Position = position;
    }

    /// <summary>
    /// The first entry with the name wins, and prefabType is not consulted.
    /// </summary>
    private GameObject? MakeCopy(PoolingInfo[] infos, List<GameObject> list, NamePrefabPool name)
    {
        foreach (var info in infos)
        {
            if (info is not null && info.namePrefab == name)
            {
                return MakeCopy(info, list, name);
            }
        }

        return null;
    }

    private GameObject? MakeCopy(PoolingInfo info, List<GameObject> list, NamePrefabPool name)
    {
        if (info.prefab == null)
        {
            Log.ErrorOnce("pool-template:" + name, $"PoolingManager: the entry {NameOf(name)} has no template");
            return null;
        }

        var copy = Instantiate(info.prefab, Transform);
        // FindFree matches on this exact name, so a copy renamed later is no longer reused.
        copy.Name = NameOf(name);
        list.Add(copy);

        // A copy is first shown in play: its tweens are made now, so its first showing makes none.
        TweenAnimation.PrepareAll(copy);

        return copy;
    }

    private void Prewarm(PoolingInfo[] infos, PrefabPoolType type, List<GameObject> list)
    {
        foreach (var info in infos)
        {
            if (info is null || info.prefabType != type)
            {
                continue;
            }

            for (var i = 0; i < info.countStartSpawn; i++)
            {
                // Only an inactive copy counts as free, so a countStartSpawn of 3 leaves three
                // copies ready.
                MakeCopy(info, list, info.namePrefab)?.SetActive(false);
            }
        }
    }
}
