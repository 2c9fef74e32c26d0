/*
 * Copies a GameObject tree in two passes that share one map from originals to copies. CopyTree
 * first builds the objects, transforms and live components and lists them in pairs; CopyFields
 * then fills the serialized fields through CopyValue. The map must be complete before the second
 * pass, because a field may point at an object elsewhere in the tree, even one created later.
 * CopyValue decides whether a value is shared, remapped, dropped or copied.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree the way a template is instantiated: serialized fields are carried over,
/// references into the copied tree point at the copies, references outside it and assets stay shared,
/// lists and [Serializable] records are copied; run-time state starts fresh.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(EngineHost host, GameObject original, bool asPrototype = false)
    {
        // Compared by reference, so a type's own Equals cannot merge two distinct originals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(host, original, null, asPrototype, map, pairs);
        foreach (var (from, to) in pairs)
        {
            CopyFields(from, to, map);
        }

        return root;
    }

    private static GameObject CopyTree(EngineHost host, GameObject src, Transform? parent, bool asPrototype, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var srcT = src.Transform;
        // A derived transform needs an instance of its own type, since CopyFields sets the source
        // type's fields on it; null stands for the plain one.
        var transform = srcT.GetType() == typeof(Transform) ? null : (Transform)Activator.CreateInstance(srcT.GetType())!;
        var go = new GameObject(host, src.Name, asPrototype, transform)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        go.SetActiveSelfRaw(src.ActiveSelf);
        map[src] = go;
        map[srcT] = go.Transform;
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        // Set after parenting, so the copy ends up with the source's local values.
        go.Transform.LocalPosition = srcT.LocalPosition;
        go.Transform.LocalRotation = srcT.LocalRotation;
        go.Transform.LocalScale = srcT.LocalScale;
        pairs.Add((srcT, go.Transform));
        foreach (var c in src.Components)
        {
            // The transform was handled above, and destroyed components are left behind.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            // Its fields are still unset at this point, so it is attached without running its
            // lifecycle.
            go.AddComponent(copy, runLifecycle: false);
            copy.SetEnabledRaw(c.Enabled);
            map[c] = copy;
            pairs.Add((c, copy));
        }

        foreach (var child in srcT.Children)
        {
            CopyTree(host, child.GameObject, go.Transform, asPrototype, map, pairs);
        }

        return go;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in SerializedMembers.For(from.GetType()).Fields)
        {
            f.SetValue(to, CopyValue(f.GetValue(from), map, 0));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Asset:
                return value;
            // Handlers are dropped, so the copy does not call the original's subscribers.
            case Delegate:
                return null;
        }

        var type = value.GetType();
        // Depth rises by one per nested array, list or dictionary; past 16 the value is shared
        // instead of copied.
        if (type.IsValueType || depth > 16)
        {
            return value;
        }

        if (value is Array array)
        {
            // Elements go through CopyValue too, so an array of components from the tree becomes
            // an array of their copies.
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
            {
                list.Add(CopyValue(item, map, depth + 1));
            }

            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in (IDictionary)value)
            {
                // Keys are reused as they are; the values are copied or remapped.
                dict[entry.Key] = CopyValue(entry.Value, map, depth + 1);
            }

            return dict;
        }

        // [Serializable] is only a marker here: records so marked are copied, not shared.
#pragma warning disable SYSLIB0050
        var serializable = type.IsSerializable;
#pragma warning restore SYSLIB0050
        if (serializable && !type.IsAbstract)
        {
            // Without a public parameterless constructor the record is made with no constructor
            // run, so fields outside the serialized set stay at their type's default.
            var record = type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, record, map);
            return record;
        }

        // Classes not covered above are shared with the original.
        return value;
    }
}
