using System.Collections.Concurrent;
using System.Reflection;
using Game.Core;

namespace Vexlar;

/// <summary>
/// Reaches the level's controllers, canvas, pets and doors by their class names, so the hero plays in
/// a scene without them: a call to one that is missing does nothing and is logged once.
/// </summary>
internal static class LevelLinks
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<string, Type?> Types = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(string, string), bool> Reported = new();
    private static readonly Dictionary<string, Component?> Found = new(StringComparer.Ordinal);

    static LevelLinks() => StaticState.Register(() =>
    {
        Found.Clear();
        Reported.Clear();
    });

    /// <summary>A class of the game by its plain name (any namespace); null while no such class exists.</summary>
    public static Type? TypeNamed(string name) => Types.GetOrAdd(name, static n =>
    {
        foreach (var t in typeof(LevelLinks).Assembly.GetTypes())
        {
            if (t.Name == n && !t.IsNested)
            {
                return t;
            }
        }

        return null;
    });

    /// <summary>The live object of that class in the scene, without creating one.</summary>
    public static object? Find(string typeName)
    {
        if (TypeNamed(typeName) is not { FullName: { } full })
        {
            return null;
        }

        // The hero asks some of these every frame; the object found stays until it is gone or switched off.
        if (Found.TryGetValue(typeName, out var kept) && kept != null && kept.IsActiveAndEnabled)
        {
            return kept;
        }

        var found = LateBound.FindSingleton(full) as Component;
        Found[typeName] = found;
        return found;
    }

    /// <summary>Calls <paramref name="method"/> on the scene's object of the class (or the class itself when the method is static).</summary>
    public static object? Call(string typeName, string method, params object?[] args)
    {
        var type = TypeNamed(typeName);
        var m = type is null ? null : LateBound.MethodOf(type, method, args.Length);
        if (type is null || m is null)
        {
            Report(typeName, method);
            return null;
        }

        var target = m.IsStatic ? null : Find(typeName);
        if (!m.IsStatic && target is null)
        {
            Report(typeName, "(object)");
            return null;
        }

        try
        {
            return m.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"{typeName}.{method}");
            return null;
        }
    }

    private static void Report(string typeName, string member)
    {
        if (Reported.TryAdd((typeName, member), true))
        {
            LateBound.Missing(typeName + "." + member);
        }
    }

    /// <summary>Calls a method by name on a given object (a linked pet, a pickup); logged once when it has none.</summary>
    public static object? CallOn(object? target, string method, params object?[] args)
    {
        if (target is null)
        {
            return null;
        }

        var type = target.GetType();
        if (LateBound.MethodOf(type, method, args.Length) is null)
        {
            LateBound.Missing(type.Name + "." + method);
            return null;
        }

        return LateBound.Call(target, method, args);
    }

    /// <summary>A field or property of the scene's object of the class (a static one needs no object).</summary>
    public static object? Read(string typeName, string member)
    {
        var type = TypeNamed(typeName);
        if (type is null)
        {
            Report(typeName, member);
            return null;
        }

        if (type.GetField(member, Any) is { IsStatic: true } sf)
        {
            return sf.GetValue(null);
        }

        if (type.GetProperty(member, Any) is { } sp && sp.GetMethod is { IsStatic: true })
        {
            return sp.GetValue(null);
        }

        return LateBound.Read(Find(typeName), member);
    }

    /// <summary>Writes a field or property of an object, when it has one.</summary>
    public static void Write(object? target, string member, object? value)
    {
        if (target is null)
        {
            return;
        }

        var type = target.GetType();
        if (type.GetField(member, Any) is { } f)
        {
            f.SetValue(target, value);
        }
        else if (type.GetProperty(member, Any) is { CanWrite: true } p)
        {
            p.SetValue(target, value);
        }
        else
        {
            LateBound.Missing(type.Name + "." + member);
        }
    }

    /// <summary>The component of the class on an object (a pet's follower on the pet), or null.</summary>
    public static Component? ComponentNamed(GameObject? go, string typeName)
    {
        if (go == null)
        {
            return null;
        }

        foreach (var c in go.AllComponents)
        {
            if (c.GetType().Name == typeName)
            {
                return c;
            }
        }

        return null;
    }
}
