/*
 * Searches the registry by name, path, tag or component type, using linear scans. Except for
 * paths, which start from the roots, they walk the list of objects in creation order, so the
 * oldest match wins. Destroyed objects leave null holes in that list, and each scan has to skip
 * them. Name and tag searches see only objects active in the hierarchy, while component searches
 * can include inactive ones.
 */
namespace Engine;

internal sealed partial class ObjectRegistry
{
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Splits at the first separator only: "Root/Arm/Hand" gives "Root" and "Arm/Hand", and
            // the rest goes to the root's own Find. A leading slash is dropped, so "/Root" leaves
            // one part and means the root itself.
            var parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            foreach (var r in roots)
            {
                if (r.GameObject.Name == parts[0] && r.GameObject.ActiveInHierarchy)
                {
                    var found = parts.Length == 1 ? r : r.Find(parts[1]);
                    // A miss or an inactive match does not end the search; another root of the
                    // same name may still hold the path.
                    if (found is not null && found.GameObject.ActiveInHierarchy)
                    {
                        return found.GameObject;
                    }
                }
            }

            return null;
        }

        foreach (var go in all)
        {
            if (go is not null && go.ActiveInHierarchy && go.Name == nameOrPath)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in all)
        {
            if (go is not null && go.ActiveInHierarchy && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in all)
        {
            if (go is not null && go.ActiveInHierarchy && go.CompareTag(tag))
            {
                list.Add(go);
            }
        }

        return [.. list];
    }

    /// <summary>First component of type T in creation order, on an active object unless asked otherwise.</summary>
    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class
    {
        foreach (var go in all)
        {
            // Objects under construction are skipped even with includeInactive, so a caller never
            // gets a component from a half-built tree.
            if (go is null || go.Constructing || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            foreach (var c in go.Components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    return t;
                }
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive)
        where T : class
    {
        var list = new List<T>();
        foreach (var go in all)
        {
            if (go is null || go.Constructing || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            // Results are ordered by object, then by component position, and one object can
            // contribute several.
            foreach (var c in go.Components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    list.Add(t);
                }
            }
        }

        return list;
    }

    /// <summary>All live objects (not templates), in creation order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // Runs lazily over the live list, inactive objects included. Destroying an object between
        // steps changes the list and makes the next step throw, so copy the results first if the
        // loop does that.
        foreach (var go in all)
        {
            if (go is not null)
            {
                yield return go;
            }
        }
    }
}
