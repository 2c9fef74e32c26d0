namespace Engine;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null, so the
/// usual "is it still there" checks read naturally: <c>if (target != null)</c>.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for without a delay: the object goes at the end of this frame.</summary>
    internal bool DestroyQueued { get; set; }

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        EngineHost.Current.Objects.RequestDestroy(target, delay);
    }

    /// <summary>Destroys at once, skipping the end-of-frame wait (scene teardown and tests).</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        EngineHost.Current.Objects.DestroyNow(target);
    }

    public static GameObject Instantiate(GameObject original) =>
        EngineHost.Current.Objects.Instantiate(original, null, null, null, false);

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false) =>
        EngineHost.Current.Objects.Instantiate(original, null, null, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        EngineHost.Current.Objects.Instantiate(original, position, rotation, parent, true);

    public static T Instantiate<T>(T original)
        where T : Component
    {
        var clone = Instantiate(original.GameObject);
        return (T)clone.Components[original.GameObject.Components.IndexOf(original)];
    }

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, float rotation, Transform? parent = null)
        where T : Component
    {
        var clone = Instantiate(original.GameObject, position, rotation, parent);
        return (T)clone.Components[original.GameObject.Components.IndexOf(original)];
    }

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : Component
    {
        var clone = Instantiate(original.GameObject, parent, worldPositionStays);
        return (T)clone.Components[original.GameObject.Components.IndexOf(original)];
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null)
        {
            return;
        }

        var root = go.Transform.Root.GameObject;
        root.KeepAcrossLoads = true;
        root.Host.Scenes.Keep(root);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => EngineHost.Current.Objects.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => EngineHost.Current.Objects.FindObjectsOfType<T>(includeInactive);
}
