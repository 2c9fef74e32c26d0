using System.Collections.Concurrent;
using System.Reflection;

namespace Game.Core;

/// <summary>
/// Reaches classes that later parts of the game provide, by their given names, so the core runs on its
/// own: while one is missing, the caller falls back and the gap is logged once per run.
/// </summary>
internal static class LateBound
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<string, Type?> Types = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(Type Type, string Name, int Argc), MethodInfo?> Methods = new();

    public static Type? FindType(string fullName) => Types.GetOrAdd(fullName, static n => typeof(LateBound).Assembly.GetType(n));

    /// <summary>The live instance of a scene singleton, without creating one; null when the type or the object is missing.</summary>
    public static object? FindSingleton(string fullName)
    {
        var type = FindType(fullName);
        if (type is null || EngineHost.CurrentOrNull is not { } host)
        {
            return null;
        }

        foreach (var go in host.AllObjects)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in go.AllComponents)
            {
                if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>A method (instance or static, any visibility, inherited too) by name and parameter count; looked up once per type.</summary>
    public static MethodInfo? MethodOf(Type type, string method, int argc) =>
        Methods.GetOrAdd((type, method, argc), static k => k.Type.GetMethods(Any).FirstOrDefault(x => x.Name == k.Name && x.GetParameters().Length == k.Argc));

    /// <summary>Calls a method by name on an object (or a static one on a type); null when either is missing.</summary>
    public static object? Call(object? target, string method, params object?[] args)
    {
        if (target is null)
        {
            return null;
        }

        var type = target as Type ?? target.GetType();
        var m = MethodOf(type, method, args.Length);
        if (m is null)
        {
            return null;
        }

        try
        {
            return m.Invoke(m.IsStatic ? null : target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"{type.Name}.{method}");
            return null;
        }
    }

    /// <summary>A field or property by name; null when either is missing.</summary>
    public static object? Read(object? target, string member)
    {
        if (target is null)
        {
            return null;
        }

        var type = target.GetType();
        if (type.GetField(member, Any) is { } f)
        {
            return f.GetValue(f.IsStatic ? null : target);
        }

        return type.GetProperty(member, Any) is { CanRead: true } p && p.GetIndexParameters().Length == 0 ? p.GetValue(target) : null;
    }

    public static void Missing(string what) => Log.WarningOnce("late-bound:" + what, what + " is not available yet; using the fallback");
}
